namespace PumloTruck;

/// <summary>Where the game's data lives: the content folder copied beside the program at build time.</summary>
public static class ContentPaths
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");
    public static string Scenes => Path.Combine(Root, "scenes");
    public static string Prefabs => Path.Combine(Root, "prefabs");
    public static string Animators => Path.Combine(Root, "animators");
    public static string Replays => Path.Combine(Root, "replays");
    public static string Project => Path.Combine(Root, "project.json");
}
