namespace Riftling.Desktop;

/// <summary>A command line that cannot be run: the message says why, and usage follows.</summary>
public sealed class UsageException : Exception
{
    public UsageException(string message) : base(message) { }
}
