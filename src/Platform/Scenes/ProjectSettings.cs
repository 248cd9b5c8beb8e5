/*
 * Holds the layer, tag, sorting-layer and gravity tables that other code queries by index or name.
 * The constructor sets built-in defaults, and Load lays the JSON file over them, so a section
 * absent from the file keeps its default. Layer names resolve to indexes 0 to 31, which serve as
 * bit positions in the masks. Collision masks are kept symmetric: IgnoreLayerCollision writes both
 * layers' entries, so LayersCollide gives the same answer in either order.
 */
using System.Numerics;
using System.Text.Json;

namespace PumloTruck.Platform.Scenes;

/// <summary>
/// Project-wide names from data: the 32 layers and which of them collide, the tags, the sorting layers
/// in drawing order, gravity.
/// </summary>
public sealed class ProjectSettings
{
    private readonly string?[] _layers = new string?[32];
    /// <summary>
    /// Entry a has bit b set when layers a and b collide. It starts with all bits set, so every
    /// pair collides until told otherwise.
    /// </summary>
    private readonly uint[] _collides = Enumerable.Repeat(uint.MaxValue, 32).ToArray();
    private readonly List<string> _sortingLayers = new() { "Default" };
    private readonly HashSet<string> _tags = new(StringComparer.Ordinal) { GameObject.Untagged };

    public ProjectSettings()
    {
        _layers[0] = "Default";
        _layers[1] = "TransparentFX";
        _layers[2] = IgnoreRaycastLayerName;
        _layers[5] = "UI";
    }

    /// <summary>The layer that point queries used for touch leave out.</summary>
    public const string IgnoreRaycastLayerName = "Ignore Raycast";

    public Vector2 Gravity { get; set; } = new(0, -9.81f);
    public IReadOnlyList<string> SortingLayers => _sortingLayers;
    public IReadOnlyCollection<string> Tags => _tags;

    /// <summary>
    /// Null stands both for an index outside 0 to 31 and for a layer without a name.
    /// </summary>
    public string? LayerName(int layer) => layer is >= 0 and < 32 ? _layers[layer] : null;

    /// <summary>Index of a named layer, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(_layers, name);

    public void SetLayerName(int layer, string name) => _layers[layer] = name;

    /// <summary>Bit mask of the named layers; an unknown name throws, naming it.</summary>
    public int LayerMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var i = NameToLayer(n);
            if (i < 0) throw new KeyNotFoundException($"unknown layer '{n}'");
            // "Default" and "UI" with the built-in indexes 0 and 5 give 1 | 32 = 33. Layer 31 sets
            // the sign bit, so a mask holding it is negative; test bits rather than comparing with
            // zero.
            mask |= 1 << i;
        }
        return mask;
    }

    public bool LayersCollide(int a, int b) => (_collides[a] & (1u << b)) != 0;

    /// <summary>The layers a layer's colliders collide with, as a bit mask.</summary>
    public uint CollisionMask(int layer) => _collides[layer];

    /// <summary>
    /// For layers 8 and 9 this changes bit 9 of entry 8 and bit 8 of entry 9. Passing false
    /// restores the pair.
    /// </summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (ignore)
        {
            _collides[a] &= ~(1u << b);
            _collides[b] &= ~(1u << a);
        }
        else
        {
            _collides[a] |= 1u << b;
            _collides[b] |= 1u << a;
        }
    }

    /// <summary>
    /// The position in drawing order, or -1 for an unknown name.
    /// </summary>
    public int SortingLayerIndex(string name) => _sortingLayers.IndexOf(name);

    public bool HasTag(string tag) => _tags.Contains(tag);

    /// <summary>
    /// Reads project.json: { "tags": [..], "layers": { "8": "pumolo" }, "sortingLayers": [..],
    /// "ignoreCollisions": [["a", "b"]], "gravity": [x, y] }.
    /// </summary>
    public static ProjectSettings Load(string path)
    {
        var settings = new ProjectSettings();
        // Reading and parsing happen before the try, so a missing file or malformed JSON surfaces
        // as its own exception, not as a ContentException.
        using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        });
        var root = doc.RootElement;
        try
        {
            if (root.TryGetProperty("tags", out var tags))
                foreach (var t in tags.EnumerateArray()) settings._tags.Add(t.GetString()!);
            // Must run before ignoreCollisions, which looks its layers up by name. Indexes the
            // file does not mention keep their built-in names.
            if (root.TryGetProperty("layers", out var layers))
                foreach (var p in layers.EnumerateObject())
                {
                    var index = int.Parse(p.Name, System.Globalization.CultureInfo.InvariantCulture);
                    if (index is < 0 or > 31) throw new FormatException($"layer index {index} is not 0 to 31");
                    settings._layers[index] = p.Value.GetString();
                }
            if (root.TryGetProperty("sortingLayers", out var sorting))
            {
                // The file's list replaces the default one, but "Default" must exist, so it goes
                // first when not listed: ["Back", "Front"] becomes Default 0, Back 1, Front 2.
                // Listing it explicitly lets a project draw layers before it.
                settings._sortingLayers.Clear();
                foreach (var s in sorting.EnumerateArray()) settings._sortingLayers.Add(s.GetString()!);
                if (!settings._sortingLayers.Contains("Default")) settings._sortingLayers.Insert(0, "Default");
            }
            if (root.TryGetProperty("ignoreCollisions", out var ignores))
                foreach (var pair in ignores.EnumerateArray())
                {
                    var a = pair[0].GetString()!;
                    var b = pair[1].GetString()!;
                    var ia = settings.NameToLayer(a);
                    var ib = settings.NameToLayer(b);
                    if (ia < 0 || ib < 0) throw new FormatException($"ignoreCollisions names an unknown layer ('{(ia < 0 ? a : b)}')");
                    settings.IgnoreLayerCollision(ia, ib);
                }
            if (root.TryGetProperty("gravity", out var g))
                settings.Gravity = new Vector2(g[0].GetSingle(), g[1].GetSingle());
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or KeyNotFoundException or IndexOutOfRangeException)
        {
            throw new Data.ContentException(path, "$", null, e.Message, e);
        }
        return settings;
    }
}
