using System.Collections;

namespace Riftling.Engine;

/// <summary>
/// A routine body that can run again: the scheduler calls Ended once when it is done with the body
/// (finished, stopped, or refused at the start), and the body may then go back to its own pool.
/// </summary>
public interface IReusableRoutine : IEnumerator
{
    void Ended();
}
