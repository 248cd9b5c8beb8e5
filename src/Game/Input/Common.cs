using PumloTruck.Platform.Services;

namespace PumloTruck.Game;

/// <summary>The back key ends the program on Android, on any screen, without asking.</summary>
public class Common : Behaviour
{
    protected override void Update()
    {
        if (Runtime.Services.TryGet<PlatformInfo>()?.RunningPlatform == RunningPlatform.Android && Input.GetKeyDown(Key.Escape))
            Runtime.Quit();
    }
}
