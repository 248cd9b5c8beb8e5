namespace PumloTruck.Game;

/// <summary>Receives "CameraPointChange": frames pumolo together with the companion's partner target.</summary>
public class GameCameraChanger : Behaviour
{
    public GameCamera gCamera = null!;

    protected override void Start() => gCamera = GetComponent<GameCamera>()!;

    public void CameraPointChange(string nameStr)
    {
        if (nameStr == "doduz") GameCamera.targetN = 0;
        if (Index.nowGameStageN is 1 or 2 or 8 && nameStr == "doduz") GameCamera.targetN = 1;
        gCamera.CameraChangeTwo();
    }
}
