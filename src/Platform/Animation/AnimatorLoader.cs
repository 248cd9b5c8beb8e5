/*
 * Turns the JSON of one state machine into an AnimatorController, stopping with a ContentException
 * that gives the file and the JSON path of the problem. The two entry points parse the text and
 * pass its root to a Reader made for that document alone. The Reader goes in a fixed order:
 * parameters, states with their clips, transitions, default state, any-state list. The order
 * matters because transitions are resolved to the parameter and state objects already in the
 * Reader's two dictionaries. Small helpers below check the kind and range of plain values.
 */
using System.Numerics;
using System.Text.Json;
using PumloTruck.Platform.Data;
using PumloTruck.Platform.Rendering;

namespace PumloTruck.Platform.Animation;

/// <summary>
/// Reads an animator file (animators/NAME.json; the controller is called NAME). The format:
/// <code>
/// {
///   "parameters": { "evtJump": "trigger", "isGet": "bool" },
///   "defaultState": "pumolo_wait",                 // optional: else the first state listed
///   "states": {
///     "pumolo_wait": {
///       "loop": true,                              // default false: the clip holds its last pose
///       "frameRate": 8,                            // frames given by sprite name show 1/frameRate s each...
///       "frames": ["pumolo_wait", ["pumolo_blink", 0.12]],   // ...or as [sprite, seconds]
///       "length": 2.0,                             // optional: default is the end of the frames, keys and events
///       "position": { "interpolation": "smooth", "keys": [[0, 0, 0], [0.3, 0, 0.4]] },  // [time, x, y] local
///       "rotation": { "keys": [[0, 0], [0.3, 12]] },                                   // [time, degrees]
///       "scale": { "interpolation": "linear", "keys": [[0, 1], [0.1, 1.2, 0.8]] },      // [time, s] or [time, x, y]
///       "events": [{ "time": 0.5, "message": "on_land", "argument": "soft" }],          // SendMessage on the object
///       "transitions": [
///         { "to": "pumolo_jump", "when": ["evtJump"] },                 // a trigger is set
///         { "to": "pumolo_glad", "when": ["isGlad", "!isSad"] },        // a bool is true / false
///         { "to": "pumolo_wait", "exitTime": 1, "duration": 0 }        // after one play of the clip
///       ]
///     }
///   },
///   "anyState": [{ "to": "pumolo_hit", "when": ["evtHit"] }]           // tried first, from every other state
/// }
/// </code>
/// Transitions are tried in order, at most one per frame, and are instant (a duration, if given, is 0). A
/// trigger stays set until a transition that tests it is taken. Keys starting with "//" or "_" are comments.
/// Sprite names are checked against the sprite library when it has any sprites (headless tests may have none).
/// </summary>
public static class AnimatorLoader
{
    /// <summary>
    /// Keys accepted at each level of the format. ExpectObject rejects others, so a new key has to
    /// be listed here as well as read below.
    /// </summary>
    private static readonly string[] s_rootKeys = ["parameters", "defaultState", "states", "anyState"];
    private static readonly string[] s_stateKeys = ["loop", "frameRate", "frames", "length", "position", "rotation", "scale", "events", "transitions"];
    /// <summary>
    /// Shared by position, rotation and scale, which differ only in the shape of their keys.
    /// </summary>
    private static readonly string[] s_curveKeys = ["interpolation", "keys"];
    private static readonly string[] s_eventKeys = ["time", "message", "argument"];
    private static readonly string[] s_transitionKeys = ["to", "when", "exitTime", "duration"];
    /// <summary>
    /// Takes the place of a state name in errors about the anyState list, which then read "state
    /// 'any state': ...".
    /// </summary>
    private const string AnyStateName = "any state";

    /// <summary>
    /// For "animators/pumolo.json" the controller is called "pumolo", while errors name
    /// "pumolo.json" without its directory.
    /// </summary>
    public static AnimatorController LoadFile(string path, SpriteLibrary sprites)
    {
        var file = Path.GetFileName(path);
        // The parsed elements are valid only until doc is disposed on return, so what Read returns
        // must hold strings, numbers and objects, not a JsonElement.
        using var doc = DataFile.Parse(path, file);
        return Read(doc.RootElement, Path.GetFileNameWithoutExtension(path), file, sprites);
    }

    /// <summary>
    /// Reads from memory. The file name need not exist on disk, but it still supplies both the
    /// controller's name and the label in errors.
    /// </summary>
    public static AnimatorController LoadText(string json, string fileName, SpriteLibrary sprites)
    {
        using var doc = DataFile.ParseText(json, fileName);
        return Read(doc.RootElement, Path.GetFileNameWithoutExtension(fileName), fileName, sprites);
    }

    /// <summary>
    /// A new Reader for each document keeps the names of one animator from being visible to
    /// another.
    /// </summary>
    private static AnimatorController Read(JsonElement root, string name, string file, SpriteLibrary sprites) =>
        new Reader(file, sprites).Controller(root, name);

    private sealed class Reader(string file, SpriteLibrary sprites)
    {
        /// <summary>
        /// Complete before any transition is read, since conditions look their parameters up here.
        /// </summary>
        private readonly Dictionary<string, AnimatorParameter> _parameters = new(StringComparer.Ordinal);
        /// <summary>
        /// Complete, clips included, before any transition is read, since targets are looked up
        /// here.
        /// </summary>
        private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);

        /// <summary>
        /// Builds the controller in dependency order. Moving a step up would make valid names fail
        /// as unknown.
        /// </summary>
        public AnimatorController Controller(JsonElement root, string name)
        {
            ExpectObject(root, "$", null, s_rootKeys);
            if (root.TryGetProperty("parameters", out var parameters)) ReadParameters(parameters);
            if (!root.TryGetProperty("states", out var states) || states.ValueKind != JsonValueKind.Object)
                throw Fail("$.states", null, "an animator needs a \"states\" object");
            // First pass creates the states without transitions, so that in the second pass a
            // transition may lead to a state listed later, or back to its own.
            foreach (var s in Members(states))
                _states.Add(s.Name, new AnimatorState(s.Name, ReadClip(s.Value, $"$.states.{s.Name}", s.Name)));
            // Also guarantees that First() below has something to return.
            if (_states.Count == 0) throw Fail("$.states", null, "an animator needs at least one state");
            // Second pass: the targets exist now. Transitions are added in list order, which is
            // the order they are tried in.
            foreach (var s in Members(states))
                if (s.Value.TryGetProperty("transitions", out var list))
                    foreach (var t in ReadTransitions(list, $"$.states.{s.Name}.transitions", s.Name)) _states[s.Name].Add(t);

            // Relies on the dictionary yielding states in the order they were added, which holds
            // as long as nothing is removed from it.
            var defaultState = _states.Values.First();
            if (root.TryGetProperty("defaultState", out var d))
            {
                var wanted = String(d, "$.defaultState", null);
                if (!_states.TryGetValue(wanted, out defaultState!))
                    throw Fail("$.defaultState", null, $"the default state '{wanted}' is not a state of this animator{Known()}");
            }
            // An absent list means no any-state transitions; the controller gets an empty list,
            // not null.
            var any = root.TryGetProperty("anyState", out var anyList)
                ? ReadTransitions(anyList, "$.anyState", AnyStateName)
                : new List<AnimatorTransition>();
            return new AnimatorController(name, _parameters.Values, _states.Values, defaultState, any);
        }

        private void ReadParameters(JsonElement json)
        {
            if (json.ValueKind != JsonValueKind.Object) throw Fail("$.parameters", null, "expected an object of name: \"trigger\" or \"bool\"");
            foreach (var p in Members(json))
            {
                var kind = String(p.Value, $"$.parameters.{p.Name}", null) switch
                {
                    "trigger" => AnimatorParameterKind.Trigger,
                    "bool" => AnimatorParameterKind.Bool,
                    var other => throw Fail($"$.parameters.{p.Name}", null, $"a parameter is \"trigger\" or \"bool\", not \"{other}\""),
                };
                // The count before adding becomes the index, so parameters are numbered 0, 1, 2 in
                // listing order with comment keys skipped. Transitions use it as the slot in the
                // bool array they test and clear, so indexes must stay unique and without gaps.
                _parameters.Add(p.Name, new AnimatorParameter(p.Name, kind, _parameters.Count));
            }
        }

        /// <summary>
        /// Reads one state's clip. Each part is optional, and a state with none of them gives a
        /// clip of length 0 that shows nothing.
        /// </summary>
        private AnimationClip ReadClip(JsonElement json, string at, string state)
        {
            ExpectObject(json, at, state, s_stateKeys);
            var loop = json.TryGetProperty("loop", out var l) && Bool(l, at + ".loop", state);
            // Read before the frames, which need it for entries given by name alone.
            float? frameRate = json.TryGetProperty("frameRate", out var fr) ? Positive(fr, at + ".frameRate", state) : null;
            var frames = json.TryGetProperty("frames", out var f) ? ReadFrames(f, at + ".frames", state, frameRate) : new List<SpriteFrame>();
            var position = ReadCurve(json, "position", at, state);
            var rotation = ReadCurve(json, "rotation", at, state);
            var scale = ReadCurve(json, "scale", at, state);
            var events = json.TryGetProperty("events", out var e) ? ReadEvents(e, at + ".events", state) : new List<AnimationEvent>();
            // The latest moment anything happens. With frames of 0.125 s and 0.12 s, a last
            // position key at 0.3 and an event at 0.5, the candidates are 0.245, 0.3 and 0.5, so
            // the end is 0.5. Frames and curves need only their last entry because their times
            // increase; events may be listed in any order, hence Max.
            var end = new[]
            {
                frames.Count > 0 ? frames[^1].Start + frames[^1].Duration : 0,
                position?.EndTime ?? 0, rotation?.EndTime ?? 0, scale?.EndTime ?? 0,
                events.Count > 0 ? events.Max(x => x.Time) : 0,
            }.Max();
            // A given length wins even when it is shorter than the content; it is not raised to
            // the end.
            var length = json.TryGetProperty("length", out var len) ? NonNegative(len, at + ".length", state) : end;
            return new AnimationClip(length, loop, frames, position, rotation, scale, events);
        }

        /// <summary>
        /// Lays the frames end to end: each starts where the one before stopped. At frameRate 8,
        /// ["a", ["b", 0.12]] gives a from 0 for 0.125 s and b from 0.125 for 0.12 s.
        /// </summary>
        private List<SpriteFrame> ReadFrames(JsonElement json, string at, string state, float? frameRate)
        {
            var frames = new List<SpriteFrame>();
            var time = 0f;
            foreach (var (item, i) in Items(json, at, state))
            {
                var here = $"{at}[{i}]";
                string spriteName;
                float seconds;
                if (item.ValueKind == JsonValueKind.String)
                {
                    spriteName = item.GetString()!;
                    // Positive has already ruled out a rate of zero, so the division is by a
                    // nonzero number.
                    seconds = frameRate is { } rate ? 1f / rate : throw Fail(here, state, "a frame given by name alone needs the state's \"frameRate\"; or write [sprite, seconds]");
                }
                else if (item.ValueKind == JsonValueKind.Array && item.GetArrayLength() == 2)
                {
                    spriteName = String(item[0], here + "[0]", state);
                    seconds = Positive(item[1], here + "[1]", state);
                }
                else throw Fail(here, state, $"a frame is a sprite name or [sprite, seconds], found {ValueReader.Describe(item)}");
                // The name is kept beside the sprite, so a frame can still be told apart when the
                // sprite is null.
                frames.Add(new SpriteFrame(spriteName, ResolveSprite(spriteName, here, state), time, seconds));
                time += seconds;
            }
            return frames;
        }

        /// <summary>
        /// Returns null only while the library is empty; as soon as it holds one sprite, an unknown
        /// name is an error.
        /// </summary>
        private Sprite? ResolveSprite(string name, string at, string state)
        {
            if (sprites.TryGet(name, out var sprite)) return sprite;
            if (sprites.All.Count == 0) return null;
            throw Fail(at, state, $"no sprite named '{name}'");
        }

        /// <summary>
        /// Null means the clip has no such curve, which differs from a curve with an empty key
        /// list: that one fails.
        /// </summary>
        private KeyCurve? ReadCurve(JsonElement clip, string property, string at, string state)
        {
            if (!clip.TryGetProperty(property, out var json)) return null;
            var here = $"{at}.{property}";
            ExpectObject(json, here, state, s_curveKeys);
            var interpolation = CurveInterpolation.Linear;
            if (json.TryGetProperty("interpolation", out var i))
                interpolation = String(i, here + ".interpolation", state) switch
                {
                    "linear" => CurveInterpolation.Linear,
                    "smooth" => CurveInterpolation.Smooth,
                    var other => throw Fail(here + ".interpolation", state, $"interpolation is \"linear\" or \"smooth\", not \"{other}\""),
                };
            if (!json.TryGetProperty("keys", out var keysJson)) throw Fail(here, state, "a curve needs \"keys\"");
            // How many values may follow the time in a key: one for rotation, one or two for
            // scale, two for position.
            var channels = property == "rotation" ? [1] : property == "scale" ? new[] { 1, 2 } : [2];
            var keys = new List<(float, Vector2)>();
            foreach (var (key, k) in Items(keysJson, here + ".keys", state))
            {
                var keyAt = $"{here}.keys[{k}]";
                // Values after the time: [0.3, 0, 0.4] gives 2. Something that is not an array
                // gives -1, as does an empty array, and no curve allows that, so the check below
                // also protects the indexing of key[0] and key[1].
                var n = key.ValueKind == JsonValueKind.Array ? key.GetArrayLength() - 1 : -1;
                if (!channels.Contains(n))
                    throw Fail(keyAt, state, property switch
                    {
                        "rotation" => "a rotation key is [time, degrees]",
                        "scale" => "a scale key is [time, s] or [time, x, y]",
                        _ => "a position key is [time, x, y]",
                    });
                var time = NonNegative(key[0], keyAt + "[0]", state);
                // Equal times are refused too, because KeyCurve divides by the difference between
                // key times.
                if (keys.Count > 0 && time <= keys[^1].Item1) throw Fail(keyAt, state, "key times must increase");
                var x = Number(key[1], keyAt + "[1]", state);
                // A scale key with one value is uniform: [0.1, 1.2] becomes (1.2, 1.2). A rotation
                // key keeps its degrees in x and leaves y at 0: [0.3, 12] becomes (12, 0).
                var y = n == 2 ? Number(key[2], keyAt + "[2]", state) : property == "scale" ? x : 0;
                keys.Add((time, new Vector2(x, y)));
            }
            // KeyCurve refuses an empty list as well, but its exception could not say which file
            // and curve is at fault.
            if (keys.Count == 0) throw Fail(here + ".keys", state, "a curve needs at least one key");
            return new KeyCurve(keys, interpolation);
        }

        /// <summary>
        /// Keeps the events in file order without sorting them; a missing argument becomes null.
        /// </summary>
        private List<AnimationEvent> ReadEvents(JsonElement json, string at, string state)
        {
            var events = new List<AnimationEvent>();
            foreach (var (item, i) in Items(json, at, state))
            {
                var here = $"{at}[{i}]";
                ExpectObject(item, here, state, s_eventKeys);
                if (!item.TryGetProperty("time", out var time) || !item.TryGetProperty("message", out var message))
                    throw Fail(here, state, "an event needs \"time\" and \"message\"");
                var argument = item.TryGetProperty("argument", out var a) ? String(a, here + ".argument", state) : null;
                events.Add(new AnimationEvent(NonNegative(time, here + ".time", state), String(message, here + ".message", state), argument));
            }
            return events;
        }

        /// <summary>
        /// Serves both a state's own list and the anyState list; the state argument is only used in
        /// error texts.
        /// </summary>
        private List<AnimatorTransition> ReadTransitions(JsonElement json, string at, string state)
        {
            var transitions = new List<AnimatorTransition>();
            foreach (var (item, i) in Items(json, at, state))
            {
                var here = $"{at}[{i}]";
                ExpectObject(item, here, state, s_transitionKeys);
                if (!item.TryGetProperty("to", out var toJson)) throw Fail(here, state, "a transition needs \"to\"");
                var to = String(toJson, here + ".to", state);
                // Stores the state object itself, so nothing has to be looked up by name when the
                // transition is taken.
                if (!_states.TryGetValue(to, out var target))
                    throw Fail(here + ".to", state, $"transition to '{to}', which is not a state of this animator{Known()}");
                var conditions = item.TryGetProperty("when", out var when) ? ReadConditions(when, here + ".when", state, to) : new List<AnimatorCondition>();
                float? exitTime = item.TryGetProperty("exitTime", out var e) ? NonNegative(e, here + ".exitTime", state) : null;
                // Checked but not stored: the key is accepted only so that a file may spell out
                // the 0.
                if (item.TryGetProperty("duration", out var d) && Number(d, here + ".duration", state) != 0)
                    throw Fail(here + ".duration", state, "transitions are instant: the duration can only be 0");
                // Without either, CanTake would be true on every call. An empty "when" list counts
                // as no condition, while an exitTime of 0 counts as given.
                if (conditions.Count == 0 && exitTime == null)
                    throw Fail(here, state, $"the transition to '{to}' needs a condition (\"when\") or an \"exitTime\"");
                transitions.Add(new AnimatorTransition(target, conditions, exitTime));
            }
            return transitions;
        }

        /// <summary>
        /// Turns each text into a parameter and the value it must have: "isGlad" wants true,
        /// "!isSad" wants isSad to be false. The conditions of one transition must all hold
        /// together.
        /// </summary>
        private List<AnimatorCondition> ReadConditions(JsonElement json, string at, string state, string to)
        {
            var conditions = new List<AnimatorCondition>();
            foreach (var (item, i) in Items(json, at, state))
            {
                var here = $"{at}[{i}]";
                var text = String(item, here, state);
                var wanted = !text.StartsWith('!');
                var name = wanted ? text : text[1..];
                if (!_parameters.TryGetValue(name, out var parameter))
                    throw Fail(here, state, $"the transition to '{to}' tests '{name}', which is not a parameter of this animator{KnownParameters()}");
                // Consuming a trigger means clearing it once it was found set, so a test for an
                // unset one is refused here.
                if (!wanted && parameter.Kind == AnimatorParameterKind.Trigger)
                    throw Fail(here, state, $"'{name}' is a trigger: a transition can only test that it is set");
                conditions.Add(new AnimatorCondition(parameter, wanted));
            }
            return conditions;
        }

        // ---- plain values ----

        private void ExpectObject(JsonElement json, string at, string? state, string[] keys)
        {
            // Names are compared exactly, case included: "Loop" is reported as unknown instead of
            // being ignored, so a misspelt key cannot silently fall back to a default.
            if (json.ValueKind != JsonValueKind.Object) throw Fail(at, state, $"expected an object, found {ValueReader.Describe(json)}");
            foreach (var p in json.EnumerateObject())
                if (!ValueReader.IsComment(p.Name) && !keys.Contains(p.Name))
                    throw Fail($"{at}.{p.Name}", state, $"unknown key '{p.Name}' (known: {string.Join(", ", keys)})");
        }

        /// <summary>
        /// For objects whose keys are free names, such as states and parameters, where only comment
        /// keys are left out. The caller must have checked that the element is an object, since
        /// EnumerateObject throws on other kinds.
        /// </summary>
        private static IEnumerable<JsonProperty> Members(JsonElement json) =>
            json.EnumerateObject().Where(p => !ValueReader.IsComment(p.Name));

        /// <summary>
        /// Pairs each item with its position for error paths such as "$.anyState[0]". With no yield
        /// here, the kind check runs at the call, not at the first step of the loop.
        /// </summary>
        private IEnumerable<(JsonElement Item, int Index)> Items(JsonElement json, string at, string state)
        {
            if (json.ValueKind != JsonValueKind.Array) throw Fail(at, state, $"expected a list, found {ValueReader.Describe(json)}");
            return json.EnumerateArray().Select((item, i) => (item, i));
        }

        private string String(JsonElement json, string at, string? state) =>
            json.ValueKind == JsonValueKind.String ? json.GetString()! : throw Fail(at, state, $"expected a string, found {ValueReader.Describe(json)}");

        /// <summary>
        /// Strict: the text "true" or the number 1 is refused.
        /// </summary>
        private bool Bool(JsonElement json, string at, string state) => json.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(at, state, $"expected true or false, found {ValueReader.Describe(json)}"),
        };

        /// <summary>
        /// Numbers written as strings are refused; the value is narrowed to float before any range
        /// check sees it.
        /// </summary>
        private float Number(JsonElement json, string at, string state) =>
            json.ValueKind == JsonValueKind.Number ? json.GetSingle() : throw Fail(at, state, $"expected a number, found {ValueReader.Describe(json)}");

        private float NonNegative(JsonElement json, string at, string state)
        {
            var v = Number(json, at, state);
            return v >= 0 ? v : throw Fail(at, state, $"expected zero or more, found {v}");
        }

        /// <summary>
        /// Used for frame rates and frame times, so every frame takes up some time and starts later
        /// than the one before.
        /// </summary>
        private float Positive(JsonElement json, string at, string state)
        {
            var v = Number(json, at, state);
            return v > 0 ? v : throw Fail(at, state, $"expected more than zero, found {v}");
        }

        /// <summary>
        /// Tail for an error about an unknown state; complete only after the first pass has filled
        /// the dictionary.
        /// </summary>
        private string Known() => $" (states: {string.Join(", ", _states.Keys)})";

        private string KnownParameters() => _parameters.Count == 0 ? " (it has none)" : $" (parameters: {string.Join(", ", _parameters.Keys)})";

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)"
        /// inside switch arms and conditional expressions. A null state, used for problems at the
        /// root, leaves out the "state '...'" prefix.
        /// </summary>
        private ContentException Fail(string at, string? state, string problem) =>
            new(file, at, null, state == null ? problem : $"state '{state}': {problem}");
    }
}
