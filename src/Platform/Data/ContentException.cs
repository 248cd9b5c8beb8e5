namespace PumloTruck.Platform.Data;

/// <summary>
/// Bad game data: names the file, the place in it (a JSON path such as $.objects[2].components[0].speed)
/// and, where known, the object, so a designer can go straight to the fault.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string location, string? objectPath, string problem, Exception? inner = null)
        : base(Format(file, location, objectPath, problem), inner)
    {
        File = file;
        Location = location;
        ObjectPath = objectPath;
        Problem = problem;
    }

    public string File { get; }
    public string Location { get; }
    public string? ObjectPath { get; }
    public string Problem { get; }

    private static string Format(string file, string location, string? objectPath, string problem) =>
        objectPath == null ? $"{file}: {location}: {problem}" : $"{file}: {location} (object '{objectPath}'): {problem}";
}
