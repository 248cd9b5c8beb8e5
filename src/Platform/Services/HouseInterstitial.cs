/*
 * Shows one full-screen house ad as a screen overlay and reports its progress through events. Show
 * puts the card in the run's overlays and hooks the loop's Frame event, so drawing, pointer
 * handling and key reading are live only while the card is open. The close button, a key or the
 * headless timer all end in Close, which takes the card down and announces it. Events are posted
 * to the main loop, so a handler runs on a later delivery, not inside the call that caused it.
 */
using System.Numerics;
using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Input;
using PumloTruck.Platform.Rendering;

namespace PumloTruck.Platform.Services;

/// <summary>
/// The house interstitial: a full-screen card promoting the game's stages with a close button (Return,
/// Escape or the remote's select close it too). Headless runs have no one to close it: it closes itself after
/// two seconds of game time. It can be shown once.
/// </summary>
internal sealed class HouseInterstitial : IInterstitialAd, IScreenOverlay
{
    public const float HeadlessCloseSeconds = 2f;
    private static readonly Vector2 s_cardSize = new(1600, 900);
    private const float CloseSize = 112f;

    private readonly HouseAds _ads;
    private bool _shown, _destroyed, _open;

    public HouseInterstitial(HouseAds ads, string adUnitId)
    {
        _ads = ads;
        AdUnitId = adUnitId;
    }

    // A house ad earns nothing, so it never reports a payment.
    public event Action<long, string>? OnAdPaid { add { } remove { } }
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    public string AdUnitId { get; }
    public bool IsOpen => _open;
    public int Order => 400;

    public bool CanShowAd() => !_shown && !_destroyed;

    public string GetResponseInfo() => $"house ad for unit {AdUnitId} (no network)";

    public void Show()
    {
        if (!CanShowAd())
        {
            Log.Info("ads: interstitial show refused (already shown or destroyed)");
            _ads.Loop.Post(() => OnAdFullScreenContentFailed?.Invoke(new AdError("the ad was already shown or destroyed")));
            return;
        }
        // Set before the fail-show check, so a failed show uses the ad up too and CanShowAd stays
        // false afterwards.
        _shown = true;
        if (_ads.Mode == AdsMode.FailShow)
        {
            _ads.Loop.Post(() => OnAdFullScreenContentFailed?.Invoke(new AdError("the house ad could not be shown (fail-show mode)")));
            return;
        }
        _open = true;
        _ads.Overlays.Add(this);
        _ads.Loop.Frame += ReadKeys;
        _ads.Loop.Post(() =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
        });
        // The timer is not cancelled by an earlier close; Close then finds the card no longer open
        // and does nothing. It counts game time, so it waits while the game is paused.
        if (_ads.Headless) _ads.Loop.After(HeadlessCloseSeconds, DelayClock.Game, Close);
    }

    /// <summary>
    /// Takes an open card down without raising OnAdFullScreenContentClosed; only Close posts that
    /// event.
    /// </summary>
    public void Destroy()
    {
        _destroyed = true;
        TakeDown();
    }

    /// <summary>
    /// Draw and HandlePointer share this, so the button is hit where it is drawn. On a 1920 by 1080
    /// screen the scale is 1: the card starts at (160, 90) and the 112-pixel button at (1624, 114),
    /// 24 pixels in from the card's top right corner.
    /// </summary>
    public (RectF Card, RectF Close) Layout(int width, int height)
    {
        var card = OverlayArt.Centred(width, height, s_cardSize);
        var scale = card.Width / s_cardSize.X;
        var close = new RectF(card.Right - (CloseSize + 24) * scale, card.Y + 24 * scale, CloseSize * scale, CloseSize * scale);
        return (card, close);
    }

    public void Draw(IGraphics g)
    {
        if (!_open) return;
        g.FillRect(new RectF(0, 0, g.Width, g.Height), OverlayArt.Shade);
        var (card, close) = Layout(g.Width, g.Height);
        if (!OverlayArt.Sprite(g, _ads.Sprites, "ad_interstitial", card))
        {
            g.FillRoundedRect(card, card.Height * 0.08f, OverlayArt.Paper);
            OverlayArt.TextCentred(g, "Pumlo Truck: 20 stages, 60 stars", card, card.Height * 0.07f, OverlayArt.Ink);
        }
        if (!OverlayArt.Sprite(g, _ads.Sprites, "ad_close", close))
        {
            g.FillRoundedRect(close, close.Width / 2, OverlayArt.Coral);
            OverlayArt.TextCentred(g, "X", close, close.Height * 0.5f, OverlayArt.Paper);
        }
    }

    public bool HandlePointer(Vector2 screenPosition, bool pressed)
    {
        if (!_open) return false;
        var (card, close) = Layout(_ads.ScreenWidth, _ads.ScreenHeight);
        if (!pressed) return true;
        // The button lies inside the card, so it is tested first; otherwise pressing it would
        // count as an ad click. A click leaves the card open.
        if (close.Contains(screenPosition)) Close();
        else if (card.Contains(screenPosition)) _ads.Loop.Post(() => OnAdClicked?.Invoke());
        // The card covers the game: nothing beneath sees the pointer while it is up.
        return true;
    }

    private void ReadKeys()
    {
        var input = _ads.Input;
        if (input.GetKeyDown(Key.Return) || input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Space) || input.GetPadButtonDown(0)) Close();
    }

    private void Close()
    {
        // Lets the closed event go out once, whichever way of closing comes first.
        if (!_open) return;
        TakeDown();
        _ads.Loop.Post(() => OnAdFullScreenContentClosed?.Invoke());
    }

    private void TakeDown()
    {
        _open = false;
        _ads.Overlays.Remove(this);
        // The loop outlives scenes, so a handler left hooked would go on reading keys each frame.
        _ads.Loop.Frame -= ReadKeys;
    }
}
