namespace PumloTruck.Platform.Animation;

/// <summary>Something that shows one sprite at a time; animation clips swap it frame by frame.</summary>
public interface ISpriteTarget { Rendering.Sprite? Sprite { get; set; } }
