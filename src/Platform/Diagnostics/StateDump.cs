/*
 * Writes a snapshot of a GameRuntime to a JSON file. Write walks the runtime from top to bottom
 * and streams each value straight to the writer, so the order of its calls is the layout of the
 * output and every start call needs its matching end. WriteValue picks the JSON type for the
 * run-wide fields, whose types are known only at run time.
 */
using System.Globalization;
using System.Text.Json;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Diagnostics;

/// <summary>
/// The state of a run as one JSON object: scene, frame, time, time scale, every run-wide field, every stored
/// setting, and every object with its path, active flag, tag, layer and world position.
/// </summary>
public static class StateDump
{
    public static void Write(GameRuntime runtime, string path)
    {
        // Replaces an existing file. The writer is declared after the stream, so it is disposed
        // first and flushes its buffered JSON while the stream is still open.
        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("scene", runtime.Scenes.ActiveName);
        json.WriteNumber("frame", runtime.Time.FrameCount);
        json.WriteNumber("time", Math.Round(runtime.Time.FrameTime, 3));
        json.WriteNumber("timeScale", runtime.Time.TimeScale);

        json.WriteStartObject("statics");
        foreach (var (name, value) in RunWideState.Snapshot(runtime.GameAssemblies)) WriteValue(json, name, value);
        json.WriteEndObject();

        json.WriteStartObject("settings");
        foreach (var (key, value) in runtime.Settings.Snapshot()) json.WriteNumber(key, value);
        json.WriteEndObject();

        json.WriteStartArray("objects");
        // Without an active scene the array is still written, but empty.
        foreach (var go in runtime.Scenes.Active?.AllObjects() ?? Enumerable.Empty<GameObject>())
        {
            json.WriteStartObject();
            json.WriteString("path", go.Path);
            json.WriteBoolean("active", go.ActiveInHierarchy);
            json.WriteString("tag", go.Tag);
            // A layer without a name is written as its number, still as a JSON string.
            json.WriteString("layer", runtime.Project.LayerName(go.Layer) ?? go.Layer.ToString(CultureInfo.InvariantCulture));
            var p = go.Transform.Position;
            json.WriteStartArray("position");
            json.WriteNumberValue(Math.Round(p.X, 4));
            json.WriteNumberValue(Math.Round(p.Y, 4));
            json.WriteNumberValue(Math.Round(p.Z, 4));
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter json, string name, object? value)
    {
        switch (value)
        {
            case null: json.WriteNull(name); break;
            case bool b: json.WriteBoolean(name, b); break;
            case int i: json.WriteNumber(name, i); break;
            // The float widens to double before rounding, so 0.1f comes out as 0.1 and not
            // 0.10000000149.
            case float f: json.WriteNumber(name, Math.Round(f, 4)); break;
            case double d: json.WriteNumber(name, Math.Round(d, 4)); break;
            case string s: json.WriteString(name, s); break;
            default: json.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
