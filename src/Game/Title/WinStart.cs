/*
 * Holds the stage at time scale 0 from Start until snd_startWin hides the window and sets the
 * scale back to 1; touch_startWin_ok does the same through it and adds the button sound.
 */
using PumloTruck.Platform.UI;

namespace PumloTruck.Game;

/// <summary>Stage 1's start window: the stage waits, paused, under a picture of the rules until OK.</summary>
public class WinStart : Behaviour
{
    public GameObject startWin = null!;
    public Sprite? imgE, imgC_H, imgDE, imgES, imgFR, imgIT, imgKR, imgPT, imgRU;

    protected override void Start()
    {
        Time.TimeScale = 0;
        var picture = LocalizedPicture.Choose(SystemLanguage.Of(Runtime), imgE, imgC_H, imgDE, imgES, imgFR, imgIT, imgKR, imgPT, imgRU);
        // Null for Japanese, so the picture already set in the layout stays.
        if (picture != null) startWin.FindChild("start_win")!.GetComponent<Image>()!.Sprite = picture;
        startWin.SetActive(true);
    }

    public void touch_startWin_ok()
    {
        snd_startWin();
        Find("sound/se")!.GetComponent<SoundSE>()!.set_se("s13", 1);
    }

    public void snd_startWin()
    {
        startWin.SetActive(false);
        Time.TimeScale = 1;
    }
}
