namespace PumloTruck.Platform.Scenes;

/// <summary>
/// Lower orders run their Awake, OnEnable, Start, Update and FixedUpdate first; the default is 0.
/// The stage controller, for one, must set the play flag before any gimmick reads it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
