namespace PumloTruck.Platform.Scenes;

/// <summary>
/// Marks a class whose public static fields are run-wide state: they survive scene loads, appear in the
/// state dump, and are put back to their initial values when a new runtime starts (each test is a fresh run).
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RunWideStateAttribute : Attribute;
