namespace PumloTruck.Game;

/// <summary>Layer masks that stage data gives as lists of layer names.</summary>
internal static class LayerNames
{
    /// <summary>The mask of <paramref name="names"/>; a misspelt name fails at load, naming the object that gave it.</summary>
    public static int Mask(Behaviour owner, string[] names)
    {
        try
        {
            return owner.Runtime.Project.LayerMask(names);
        }
        catch (KeyNotFoundException e)
        {
            throw new InvalidOperationException($"{owner.GameObject.Path} ({owner.GetType().Name}): {e.Message}", e);
        }
    }
}
