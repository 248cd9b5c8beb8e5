global using System.Collections;
global using System.Numerics;
global using PumloTruck.Platform.Diagnostics;
global using PumloTruck.Platform.Scenes;
global using PumloTruck.Platform.Physics;
global using PumloTruck.Platform.Rendering;
global using PumloTruck.Platform.Input;
