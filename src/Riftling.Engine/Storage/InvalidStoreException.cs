namespace Riftling.Engine.Storage;

/// <summary>The file is a readable SQLite database, but not one of our stores.</summary>
sealed class InvalidStoreException(string message) : Exception(message);
