namespace Riftling.Content.Levels;

/// <summary>A map that cannot be played, with where the fault is: the file, the object and the property.</summary>
public sealed class MapLoadException : Exception
{
    public MapLoadException(string file, string message, int objectId = 0, string objectName = null, string property = null, Exception inner = null)
        : base(Format(file, message, objectId, objectName, property), inner)
    {
        File = file; ObjectId = objectId; ObjectName = objectName; Property = property;
    }

    public string File { get; }
    public int ObjectId { get; }
    public string ObjectName { get; }
    public string Property { get; }

    /// <summary>Text taken from the map, quoted and cut short, so a message stays one readable line.</summary>
    public static string Quote(string text)
    {
        const int max = 60;
        text = (text ?? "").ReplaceLineEndings(" ");
        return "'" + (text.Length <= max ? text : text[..max] + "…") + "'";
    }

    static string Format(string file, string message, int id, string name, string property)
    {
        var where = Path.GetFileName(file ?? "?");
        if (id > 0) where += $", object {id}" + (string.IsNullOrEmpty(name) ? "" : $" {Quote(name)}");
        if (!string.IsNullOrEmpty(property)) where += $", property {Quote(property)}";
        return $"{where}: {message}";
    }
}
