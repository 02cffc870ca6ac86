using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;

namespace RacketRoad.Game.UI;

/// <summary>The movements that all screens share.</summary>
public static class UITweenAnim
{
    private const float PopStartScale = 0.8f;
    private const float SpinnerDegreesPerSecond = 100;
    private const float ShakeDegrees = 3;

    /// <summary>Pops a dialog in, also while the game is paused.</summary>
    public static void PanelPopup(Node dialog)
    {
        ShowSmall(dialog);
        dialog.TweenScale(1, 0.2f).SetEase(Ease.OutBack).SetUnscaled();
    }

    public static void ItemPopOut(Node item)
    {
        ShowSmall(item);
        Tween
            .Sequence(item)
            .Append(item.TweenScale(1.05f, 0.1f).SetEase(Ease.Linear))
            .Append(item.TweenScale(1, 0.1f).SetEase(Ease.Linear));
    }

    /// <summary>Hides the rows, then pops them in one after another, that far apart.</summary>
    public static IEnumerable<Wait> ItemsPopOutInTurn(IReadOnlyList<Node> rows, float gap)
    {
        foreach (var row in rows)
            row.SetActive(false);
        foreach (var row in rows)
        {
            row.SetActive(true);
            ItemPopOut(row);
            yield return Wait.Seconds(gap);
        }
    }

    public static void ItemFadeIn(RectNode item, float delay = 0)
    {
        item.SetActive(true);
        item.Alpha = 0;
        item.TweenAlpha(1, 0.2f).SetDelay(delay);
    }

    /// <summary>Shows a spinner and keeps it turning, or hides it.</summary>
    public static void Loading(Node spinner, bool isShow)
    {
        spinner.SetActive(isShow);
        spinner.KillTweens();
        if (isShow)
            spinner
                .TweenSpin(new Vector3(0, 0, -SpinnerDegreesPerSecond), 1)
                .SetEase(Ease.Linear)
                .SetLoops(Tween.Forever, LoopType.Incremental);
    }

    /// <summary>Keeps a card wiggling, out of step with its neighbours, or sets it straight.</summary>
    public static void CardShake(Node card, bool isShow)
    {
        card.KillTweens();
        card.LocalEulerAngles = new Vector3(0, 0, isShow ? -ShakeDegrees : 0);
        if (isShow)
            card.TweenLocalRotate(new Vector3(0, 0, ShakeDegrees), 0.1f)
                .SetEase(Ease.Linear)
                .SetLoops(Tween.Forever, LoopType.Yoyo)
                .SetDelay(Rng.Range(0f, 0.1f));
    }

    /// <summary>Flips a card. <paramref name="edgeOn"/> is the moment to change its face.</summary>
    public static void CardTurn(Node card, Action edgeOn) =>
        Tween
            .Sequence(card)
            .Append(card.TweenScale(0.9f, 0.05f))
            .Append(card.TweenScale(new Vector3(1, 1.4f, 1), 0.1f))
            .Append(card.TweenScale(new Vector3(0.05f, 1.6f, 1), 0.18f))
            .AppendCallback(edgeOn)
            .AppendInterval(0.1f)
            .Append(card.TweenScale(new Vector3(1.3f, 1.3f, 1), 0.2f))
            .Append(card.TweenScale(new Vector3(0.85f, 0.85f, 1), 0.1f))
            .Append(card.TweenScale(1, 0.1f));

    private static void ShowSmall(Node node)
    {
        node.SetActive(true);
        node.LocalScale = new Vector3(PopStartScale);
    }
}
