using PumloTruck.Platform.UI;

namespace PumloTruck.Game;

/// <summary>A help picture that swaps itself for the player's language.</summary>
public class ImgHelp : Behaviour
{
    public Sprite? imgE, imgC_H, imgDE, imgES, imgFR, imgIT, imgKR, imgPT, imgRU;

    protected override void Start()
    {
        var picture = LocalizedPicture.Choose(SystemLanguage.Of(Runtime), imgE, imgC_H, imgDE, imgES, imgFR, imgIT, imgKR, imgPT, imgRU);
        if (picture != null) GetComponent<Image>()!.Sprite = picture;
    }
}
