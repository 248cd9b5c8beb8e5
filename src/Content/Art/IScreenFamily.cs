namespace PumloTruck.Content.Art;

/// <summary>
/// Marks the families of screen pictures (menus, windows, result, banners). Their pictures may stamp
/// world sprites, never the other way round.
/// </summary>
public interface IScreenFamily : ISpriteFamily;
