namespace Riftling.Engine.Tests.Storage;

/// <summary>Collects the lines a store logs as errors.</summary>
sealed class ErrorLog
{
    public List<string> Lines { get; } = [];

    public void Add(string line) => Lines.Add(line);
}
