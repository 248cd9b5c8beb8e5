/*
 * Plays what follows the goal as two timed coroutines: the usual result, and the ending that
 * GoalTrigger asks for on stage 20. Both open with BeginAtGoal, which ends play and stores
 * progress before the first wait, then drop the caption, show three empty stars and light as many
 * as Index.nowGameStarN. Tweens run beside the coroutine, which does not wait for them, so the
 * Wait lengths alone keep the steps in order. The star reveals are kept in starTween, where
 * end_stage finds them to kill on a retry.
 */
using PumloTruck.Platform.Animation;
using PumloTruck.Platform.Tweening;

namespace PumloTruck.Game;

/// <summary>The result and ending sequences of the stage controller.</summary>
public partial class ScGame
{
    /// <summary>The running reveals of the three big stars; killed when the stage is retried.</summary>
    public TweenHandle?[] starTween = new TweenHandle?[3];

    private KeyController Keys => Find("Main Camera")!.GetComponent<KeyController>()!;
    private SoundSE Se => Find("sound/se")!.GetComponent<SoundSE>()!;

    /// <summary>
    /// Counted from the goal, the caption drops at 0.7 s, the empty stars appear at 1.0, the
    /// buttons at 1.05, and the reveals come at 1.3, 1.6 and 1.9. The waits between reveals run
    /// whether or not a star was earned, so the talk at 3.7 s does not depend on the star count.
    /// </summary>
    private IEnumerator startCt_result()
    {
        Keys.start_result();
        BeginAtGoal("s1_0");
        var tx1 = result.FindChild("tx_clear")!;
        var tx1Pos = PrepareCaptionDrop(tx1);
        var stars = BigStars();
        foreach (var s in stars) s.SetActive(false);
        // Matches the background's slide: its last layer starts at 0.4 s and takes 0.3 s, so the
        // caption falls once the layers are in place.
        yield return Wait(0.7f);

        PlayCaptionDrop(tx1, tx1Pos);
        yield return Wait(0.3f);

        ShowEmptyStars(stars);
        yield return Wait(0.05f);

        cvRsCenter.SetActive(true);
        PopIn(btnRsSelect, uiScale);
        PopIn(btnRsRetry, uiScale);
        PopIn(btnRsNext, uiScale);
        yield return Wait(0.05f);

        ShowShareButtons();
        yield return Wait(0.2f);

        Keys.set_result_btn();
        Banner.show_banner();
        if (Index.nowGameStarN >= 1) view_star(stars[0], 0);
        yield return Wait(0.3f);

        if (Index.nowGameStarN >= 2) view_star(stars[1], 1);
        yield return Wait(0.3f);

        if (Index.nowGameStarN >= 3) view_star(stars[2], 2);
        yield return Wait(1.8f);

        Find("box/doduz/doduz_head")!.GetComponent<Animator>()!.SetTrigger("evtTalk");
        Se.set_se("v1_3", 1);
    }

    /// <summary>
    /// Keeps the result's timing up to the third star, but holds the buttons back until the closing
    /// caption has been shown, at about 13.2 s, and does not pop in btnRsNext.
    /// </summary>
    private IEnumerator startCt_ending()
    {
        Keys.start_ending();
        BeginAtGoal("s1_1");
        var office0 = result.FindChild("result_office0")!;
        var office1 = result.FindChild("result_office1")!;
        var officePos0 = office0.Transform.LocalPosition;
        var officePos1 = office1.Transform.LocalPosition;
        office0.Transform.LocalPosition = officePos0 + new Vector3(16, 0, 0);
        office1.Transform.LocalPosition = officePos1 + new Vector3(16, 0, 0);
        var tx1 = result.FindChild("tx_clear")!;
        var tx1Pos = PrepareCaptionDrop(tx1);
        var tx2 = result.FindChild("tx_thsnks")!;
        tx2.SetActive(false);
        var stars = BigStars();
        foreach (var s in stars) s.SetActive(false);
        yield return Wait(0.7f);

        PlayCaptionDrop(tx1, tx1Pos);
        Tween.LocalPosition(office0.Transform, officePos0, 9f).SetEase(Ease.Linear).Start(Scene!);
        Tween.LocalPosition(office1.Transform, officePos1, 9f).SetEase(Ease.Linear).Start(Scene!);
        yield return Wait(0.3f);

        ShowEmptyStars(stars);
        yield return Wait(0.05f);

        // Stands where the result sequence pops in its buttons, so the first reveal comes at 1.3 s
        // here too.
        yield return Wait(0.05f);

        ShowShareButtons();
        yield return Wait(0.2f);

        if (Index.nowGameStarN >= 1) view_star(stars[0], 0);
        yield return Wait(0.3f);

        if (Index.nowGameStarN >= 2) view_star(stars[1], 1);
        yield return Wait(0.3f);

        if (Index.nowGameStarN >= 3) view_star(stars[2], 2);
        // Ends at 9.7 s, just when the office slides arrive (started at 0.7 s, 9 s long), so the
        // background stops scrolling together with them. Change one of these times and the others
        // must follow.
        yield return Wait(7.8f);

        result.GetComponent<BgResult>()!.isScroll = false;
        GameCamera.resultModeN = 2;
        yield return Wait(1.9f);

        tx2.SetActive(true);
        tx2.Transform.LocalScale = new Vector3(0.1f, 0.1f, 0.1f);
        Tween.Scale(tx2.Transform, Vector3.One, 0.3f).SetEase(Ease.QuadOut).Start(Scene!);
        yield return Wait(1.6f);

        cvRsCenter.SetActive(true);
        PopIn(btnRsSelect, uiScale);
        PopIn(btnRsRetry, uiScale);
        yield return Wait(0.3f);

        Keys.set_result_btn();
        rsAppBanner?.SetActive(true);
    }

    /// <summary>The first step both sequences share: play ends, progress is stored, the result display appears.</summary>
    private void BeginAtGoal(string fanfare)
    {
        end_retryBtn();
        btnMenu.SetActive(false);
        RaiseGoal();
        Find("Main Camera")!.SendMessage("set_goal");
        result.SetActive(true);
        result.SendMessage("start_result");
        Find("box/pumolo/pumolo")!.GetComponent<Animator>()!.SetTrigger("evtJump");
        // Saved before any star is revealed, so leaving during the sequence loses no progress.
        save_result();
        Find("sound/bgm")!.SendMessage("set_stop");
        Se.set_se(fanfare, 1);
    }

    /// <summary>Reveals one earned star: it shrinks to nothing, lights, and springs back to the button scale.</summary>
    public void view_star(GameObject star, int i)
    {
        // The star lights through OnComplete at 0.1 s, when it is at its smallest, which hides the
        // change of look. The chain lasts 0.45 s against 0.3 s between reveals, so neighbouring
        // reveals overlap; that is why each has its own slot in starTween, with i from 0 to 2.
        var chain = Tween.Sequence()
            .Append(Tween.Scale(star.Transform, new Vector3(0.01f, 0.01f, 0.01f), 0.1f).SetEase(Ease.QuadIn).OnComplete(() => view_star2(star)))
            .Append(Tween.Scale(star.Transform, new Vector3(uiScale, uiScale, uiScale), 0.35f).SetEase(Ease.BackOut));
        starTween[i] = chain.Start(Scene!);
        Se.set_se("s4_1", 1);
    }

    public void view_star2(GameObject star)
    {
        star.GetComponent<Animator>()!.SetBool("isGet", true);
        var p = star.Transform.Position;
        var burst = Instantiate(starPt, new Vector3(p.X, p.Y, p.Z - 2), starPt.Transform.LocalRotation);
        foreach (var r in burst.GetComponentsInChildren<ParticleBurst>()) r.SortingLayerName = "ui";
        foreach (var r in burst.GetComponentsInChildren<SpriteRenderer>()) r.SortingLayerName = "ui";
        // Keeping the world position leaves the burst on the star whatever the transform of its
        // new parent.
        burst.Transform.SetParent(result.Transform, worldPositionStays: true);
        Destroy(burst, 0.5f);
    }

    /// <summary>
    /// The order matters: entry i is the star earned with a count of i + 1, and also its slot in
    /// starTween.
    /// </summary>
    private GameObject[] BigStars() =>
        new[] { result.FindChild("starBig1")!, result.FindChild("starBig2")!, result.FindChild("starBig3")! };

    private void ShowEmptyStars(GameObject[] stars)
    {
        foreach (var s in stars)
        {
            s.SetActive(true);
            s.GetComponent<Animator>()!.SetBool("isGet", false);
            // This pop-in ends 0.3 s after it starts, just as the first reveal begins, so the two
            // do not pull at the same scale. Unearned stars stay at scale 1, while earned ones
            // settle at uiScale.
            PopIn(s, 1f);
        }
    }

    private void ShowShareButtons()
    {
        cvRsLeft.SetActive(true);
        PopIn(btnSNS1, uiScale);
        PopIn(btnSNS2, uiScale);
    }

    /// <summary>Pop-in: from a tenth to <paramref name="scale"/> in 0.3 s with back ease-out; nobody waits for it.</summary>
    private void PopIn(GameObject target, float scale)
    {
        target.Transform.LocalScale = new Vector3(0.1f, 0.1f, 0.1f);
        Tween.Scale(target.Transform, new Vector3(scale, scale, scale), 0.3f).SetEase(Ease.BackOut).Start(Scene!);
    }

    /// <summary>
    /// Hangs the caption 4 units up, turned 179.427° — the turn that takes up onto (−0.01, −1) — and returns
    /// where it belongs.
    /// </summary>
    private static Vector3 PrepareCaptionDrop(GameObject tx1)
    {
        // Read before the caption is moved; the caller must keep it for PlayCaptionDrop, since
        // afterwards the transform only holds the raised position.
        var pos = tx1.Transform.LocalPosition;
        tx1.Transform.LocalPosition = pos + new Vector3(0, 4, 0);
        tx1.Transform.LocalRotation = 179.427f;
        return pos;
    }

    private void PlayCaptionDrop(GameObject tx1, Vector3 tx1Pos)
    {
        // Both tweens are inserted at time 0 with the same length and ease, so the caption turns
        // upright as it falls and bounces in step.
        Tween.Flow()
            .Insert(0, Tween.LocalPosition(tx1.Transform, tx1Pos, 0.6f).SetEase(Ease.BounceOut))
            .Insert(0, Tween.LocalRotation(tx1.Transform, 0f, 0.6f).SetEase(Ease.BounceOut))
            .Start(Scene!);
    }
}
