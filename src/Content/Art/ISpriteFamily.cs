namespace PumloTruck.Content.Art;

/// <summary>
/// A group of related sprites (one character, one kind of gimmick, one screen).
/// Every non-abstract implementation in this assembly is found by <see cref="ArtCatalog"/>; it needs a parameterless constructor.
/// </summary>
public interface ISpriteFamily
{
    IEnumerable<SpriteRecipe> Recipes();
}
