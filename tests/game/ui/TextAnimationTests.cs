/*
 * Checks three text animations by reading the label after a given time: a running count, a marquee
 * and a typed caption. Each component sits on or above a Text and writes to it as time passes. The
 * tests sample the middle of a run as well as its end, because interruptions are part of what they
 * cover.
 */
namespace Ruvo.Tests;

public sealed class TextAnimationTests
{
    [GameFact]
    public void ACountRisesWithItsMarksAndEndsAtItsOwnScale()
    {
        var label = new Node().Spawn().Add<Text>();
        var count = label.Node.Add(new TextCountAnimation { _useComma = true, _usePlusMark = true });
        int completions = 0;
        Assert.Equal("", label.Value);

        count.SetCount(1200, onComplete: () => completions++);
        Stage.Wait(0.2f);
        // Still below 1,000 at this point, so the plus sign shows but no comma yet.
        Assert.Matches(@"^\+\d{3}$", label.Value);
        Assert.True(label.Node.LocalScale.X > 1);
        Stage.Wait(0.4f);
        count.SetCount(1200, onComplete: () => completions++);
        // No time passes after the second SetCount, so counting to the value already shown has to
        // complete within the call.
        Assert.Equal(("+1,200", Vector2.One, 2), (label.Value, label.Node.LocalScale, completions));
    }

    [GameFact]
    public void IncrementsPlayInTurnEvenWhenTheirTweenIsKilled()
    {
        var label = new Node().Spawn().Add<Text>();
        var count = label.Node.Add<TextCountAnimation>();
        foreach (int step in new[] { 10, 0, 10, 10 }) count.AddCount(step);
        Stage.Wait(0.53f);
        Assert.Equal("10", label.Value);
        Stage.Wait(0.2f);
        // The kill falls while steps are still outstanding. Their amounts must not be lost: 10 + 0
        // + 10 + 10 still has to end at 30, and the zero step must not block those behind it.
        Tween.KillAll();
        Stage.Wait(0.6f);
        Assert.Equal("30", label.Value);
    }

    [GameFact]
    public void AMarqueeScrollsWithACopyOnlyWhileItsTextIsTooWide()
    {
        var label = new Node().Add(new Text { Value = "A title far too long for its slot" });
        var mask = new Node { SizeDelta = new(100, 40) }.With(label).Spawn();
        mask.Add(new TextScrollAnimation { _originObject = label });
        Stage.Wait(1);
        Assert.InRange(label.Node.AnchoredPosition.X, -100, -90);
        // The second child is the copy, which trails the original by the text's full width plus
        // 50.
        Assert.Equal(label.PreferredWidth + 50, mask.Children[1].AnchoredPosition.X - label.Node.AnchoredPosition.X, 0.1f);

        label.Value = "Fits";
        Stage.Step();
        // Single fails if the copy is still there; the text left over must be back at 0.
        Assert.Equal(0, Assert.Single(mask.Children).AnchoredPosition.X);
    }

    [GameFact]
    public void ATypedCaptionStartsOverAndRestsWhileHidden()
    {
        var label = new Node().Spawn().Add(new Text { Value = "old" });
        label.Node.Add(new TextTypingAnimation { _targetStr = "Load" });
        Stage.Wait(1.5f);
        label.Node.SetActive(false);
        Stage.Wait(0.5f);
        // "old" is gone and one letter has been typed; the half second spent hidden must not add
        // another.
        Assert.Equal("L", label.Value);
    }
}
