/*
 * Supplies the behaviours that the scene tests observe. Lifecycle hooks, message targets and
 * coroutines append text to one static journal, prefixed with the probe's label or object name,
 * and tests compare that list with the expected order.
 */
using System.Collections;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Tests.Scenes;

/// <summary>A behaviour that writes every hook it receives to a shared journal.</summary>
public class Probe : Behaviour
{
    public static readonly List<string> Journal = new();
    public string label = "";
    public int count;
    public float speed;
    public GameObject? target;
    public Probe? buddy;
    public List<string> words = new();

    /// <summary>
    /// The label wins over the object name, so two probes on one object can be told apart.
    /// </summary>
    private string Who => string.IsNullOrEmpty(label) ? GameObject.Name : label;

    protected override void Awake() => Journal.Add($"{Who}.Awake");
    protected override void OnEnable() => Journal.Add($"{Who}.OnEnable");
    protected override void Start() => Journal.Add($"{Who}.Start");
    protected override void Update() => Journal.Add($"{Who}.Update");
    protected override void OnDisable() => Journal.Add($"{Who}.OnDisable");
    protected override void OnDestroy() => Journal.Add($"{Who}.OnDestroy");

    /// <summary>
    /// Tests reach this by its name as a string, and unknown names are ignored, so a rename would
    /// silence the message without an error.
    /// </summary>
    public void ping() => Journal.Add($"{Who}.ping");
    public void add(int n) => count += n;
    public void scale(float f) => speed *= f;

    /// <summary>
    /// With n = 2 it writes tick2 at once, tick1 after 0.5 s of game time and done after 1 s.
    /// </summary>
    public IEnumerator countdown(int n)
    {
        for (var i = n; i > 0; i--)
        {
            Journal.Add($"{Who}.tick{i}@{Time.FrameCount}");
            yield return Wait(0.5f);
        }
        Journal.Add($"{Who}.done@{Time.FrameCount}");
    }

    public IEnumerator frames()
    {
        Journal.Add($"{Who}.f@{Time.FrameCount}");
        yield return null;
        Journal.Add($"{Who}.f@{Time.FrameCount}");
    }
}

[ExecutionOrder(-100)]
public sealed class EarlyProbe : Probe;
