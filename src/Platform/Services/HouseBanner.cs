using System.Numerics;
using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Rendering;

namespace PumloTruck.Platform.Services;

/// <summary>
/// The house banner: a strip across the bottom of the window promoting the game's own stages. It is on screen
/// while it holds an ad and is not hidden; a press on it is taken so the game beneath does not see it.
/// </summary>
internal sealed class HouseBanner : IBannerAd, IScreenOverlay
{
    /// <summary>The strip picture's size on the reference screen.</summary>
    public const float StripHeight = 132f;

    private static readonly string[] s_lines =
    [
        "Pumlo Truck: 20 stages in 4 worlds. Can you get all 60 stars?",
        "Roll the cart home: every stage hides three stars.",
        "Bouncers, swing arms and snowballs wait in the later worlds!",
    ];

    private readonly HouseAds _ads;
    private bool _destroyed;
    private string _line = "";

    public HouseBanner(HouseAds ads, string adUnitId)
    {
        _ads = ads;
        AdUnitId = adUnitId;
    }

    public event Action? OnBannerAdLoaded;
    public event Action<AdError>? OnBannerAdLoadFailed;

    public string AdUnitId { get; }
    public bool IsVisible { get; private set; } = true;
    public bool HasAd { get; private set; }
    public bool IsDestroyed => _destroyed;
    public int Order => 100;
    public string Line => _line;

    public void LoadAd()
    {
        if (_destroyed) return;
        _ads.Load("banner", AdUnitId, error =>
        {
            if (_destroyed) return;
            if (error != null)
            {
                OnBannerAdLoadFailed?.Invoke(error);
                return;
            }
            // Each load promotes the next line, so a long session sees them all.
            _line = s_lines[_ads.NextPromotion() % s_lines.Length];
            HasAd = true;
            _ads.Overlays.Add(this);
            OnBannerAdLoaded?.Invoke();
        });
    }

    public void Show()
    {
        if (!_destroyed) IsVisible = true;
    }

    public void Hide() => IsVisible = false;

    public void Destroy()
    {
        _destroyed = true;
        HasAd = false;
        _ads.Overlays.Remove(this);
    }

    public RectF Strip(int width, int height)
    {
        var h = StripHeight * OverlayArt.ScaleOf(height);
        return new RectF(0, height - h, width, h);
    }

    public void Draw(IGraphics g)
    {
        if (!IsVisible || !HasAd) return;
        var strip = Strip(g.Width, g.Height);
        // The picture has the "AD" tag and a face at its left; the line goes beside them.
        if (!OverlayArt.Sprite(g, _ads.Sprites, "ad_banner_strip", strip))
        {
            g.FillRect(strip, OverlayArt.Paper);
            OverlayArt.TextCentred(g, "AD", new RectF(strip.X + strip.Height * 0.2f, strip.Y + strip.Height * 0.25f, strip.Height * 0.75f, strip.Height * 0.5f), strip.Height * 0.3f, OverlayArt.Coral);
        }
        OverlayArt.TextLeft(g, _line, new Vector2(strip.X + strip.Height * 2.1f, strip.Y + strip.Height * 0.55f), strip.Height * 0.3f, OverlayArt.Ink);
    }

    public bool HandlePointer(Vector2 screenPosition, bool pressed)
    {
        if (!IsVisible || !HasAd) return false;
        if (!Strip(_ads.ScreenWidth, _ads.ScreenHeight).Contains(screenPosition)) return false;
        if (pressed) Log.Info("ads: house banner touched");
        return true;
    }
}
