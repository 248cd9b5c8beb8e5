using System.Numerics;

namespace PumloTruck.Platform.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>A finger (or the mouse acting as one). Position in screen pixels, origin bottom-left, as touch APIs report.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
