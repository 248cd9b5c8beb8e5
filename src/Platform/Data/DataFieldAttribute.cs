namespace PumloTruck.Platform.Data;

/// <summary>Lets scene data set a non-public field by name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DataFieldAttribute : Attribute;
