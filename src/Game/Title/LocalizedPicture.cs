namespace PumloTruck.Game;

/// <summary>
/// The choice of a localized picture by system language. Japanese keeps the layout's picture (null here);
/// an unlisted language gets the English one.
/// </summary>
public static class LocalizedPicture
{
    public static Sprite? Choose(string language, Sprite? imgE, Sprite? imgC_H, Sprite? imgDE, Sprite? imgES, Sprite? imgFR,
        Sprite? imgIT, Sprite? imgKR, Sprite? imgPT, Sprite? imgRU) => language switch
    {
        "ja" => null,
        "zh" => imgC_H,
        "de" => imgDE,
        "es" => imgES,
        "fr" => imgFR,
        "it" => imgIT,
        "ko" => imgKR,
        "pt" => imgPT,
        "ru" => imgRU,
        _ => imgE,
    };
}
