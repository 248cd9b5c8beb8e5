/*
 * Renders the contact sheets, lists the resulting files on standard output and reports the outcome
 * as 0 or 1.
 */
using System.Diagnostics;

namespace PumloTruck.Content.Art;

/// <summary>The art command line: <c>PumloTruck art --sheet FILE.png</c>.</summary>
public static class ArtCommand
{
    public static int Run(string sheetPath)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            var files = ContactSheet.Render(sheetPath);
            foreach (var file in files) Console.WriteLine(file);
            // AllRecipes builds the list anew on each call, and it runs before the clock is read,
            // so the time includes it.
            Console.WriteLine($"{ArtCatalog.AllRecipes().Count} sprites on {files.Count} sheet(s) in {clock.ElapsedMilliseconds} ms");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // Other exception types pass through to the caller.
            Console.Error.WriteLine($"art: {e.Message}");
            return 1;
        }
    }
}
