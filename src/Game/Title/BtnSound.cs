using PumloTruck.Platform.UI;

namespace PumloTruck.Game;

/// <summary>The menus' sound on/off button: flips the run-wide switch, stores it and shows the matching picture.</summary>
public class BtnSound : Behaviour
{
    public Sprite? imgOn;
    public Sprite? imgOff;
    public Image? spImg;

    /// <summary>Called by the menus each time they open, before the button can be touched.</summary>
    public void set_view()
    {
        Index.isSound = Settings.GetInt("isSoundN", 1) == 1;
        spImg = GetComponent<Image>();
        if (spImg != null) spImg.Sprite = Index.isSound ? imgOn : imgOff;
    }

    public void touchHandler()
    {
        Index.isSound = !Index.isSound;
        var stored = Index.isSound ? 1 : 0;
        Settings.SetInt("isSoundN", stored);
        Log.Info($"Index.isSound {(Index.isSound ? "True" : "False")} {stored}");
        if (spImg != null) spImg.Sprite = Index.isSound ? imgOn : imgOff;
    }
}
