/*
 * Shows one of three pick-up counters at a time and hides it again after two seconds. The three
 * setters store the new total, show their own counter through ShowPickUp and hand the number to
 * its text. Each pick-up restarts the shared timer _bonusActiveCheckTime, which OnUpdate counts
 * down. Init resets the totals through InitPickUps.
 */
namespace Ruvo.GameMode;

// The counter in the upper right corner, which shows whatever was picked up last.
public sealed partial class InGamePlayUIManager
{
    private const float PunchTime = 0.12f;

    private readonly float _bonusActiveTime = 2;
    private readonly Vector2 _defaultScale = new(1.2f);
    private float _bonusActiveCheckTime;

    /// <summary>Which pick-up counter shows.</summary>
    public enum RightTextType { None, BonusPoint, BonusBox, MaterialBox }

    /// <summary>Where flying pick-ups end.</summary>
    public Node BonusIconObject => _bonusGoldIconImg.Node;

    public Node MaterialIconObject => _materialBoxIconImg.Node;

    public Vector2 GetBonusGoldEndSize => _bonusGoldIconImg.Node.Size;

    public Vector2 GetBonusBoxEndSize => _bonusBoxIconImg.Node.Size * 2;

    public void SetBonusNoteGold(int value, bool isAnimation)
    {
        ShowPickUp(RightTextType.BonusPoint, _bonusGoldIconImg, _bonusBGParticle);
        // The value is the new total, not an amount to add: it replaces the stored one and is
        // shown as it is.
        _bonusTextCountAnimation.SetCount(GetBonusNoteGold = value, isAnimation);
    }

    public void SetBonusBox(int value, bool isAnimation)
    {
        ShowPickUp(RightTextType.BonusBox, _bonusBoxIconImg, _bonusBoxBGParticle);
        _bonusBoxTextCountAnimation.SetCount(GetBonusBox = value, isAnimation);
    }

    public void SetMaterialBox(int value, bool isAnimation)
    {
        ShowPickUp(RightTextType.MaterialBox, _materialBoxIconImg, _materialBoxBGParticle);
        _materialBoxTextCountAnimation.SetCount(GetMaterialBox = value, isAnimation);
    }

    protected override void OnUpdate()
    {
        // The first test stops the countdown once it has run out, so the counter is hidden once
        // for each run. From 2 with frames of 0.5, the timer reads 1.5, 1, 0.5 and 0, and the
        // fourth frame hides it.
        if (_bonusActiveCheckTime > 0 && (_bonusActiveCheckTime -= Time.Delta) <= 0) ShowCounter(RightTextType.None);
    }

    private void InitPickUps()
    {
        GetBonusNoteGold = GetBonusBox = GetMaterialBox = 0;
        _bonusTextCountAnimation.Initialize();
        ShowCounter(RightTextType.None);
    }

    private void ShowPickUp(RightTextType type, Image icon, ParticleEmitter sparkles)
    {
        // The group is made active first, as the sparkles and the icon that are started next
        // belong to it. Sparkles still playing from the last pick-up are left to run on.
        ShowCounter(type);
        if (!sparkles.IsPlaying) sparkles.Play();
        FXSound.InGameGetBonusBox.Play();
        icon.Node.TweenScale(Vector2.One, PunchTime).From(_defaultScale);
        _bonusActiveCheckTime = _bonusActiveTime;
    }

    /// <summary>
    /// Activates at most one group, and None matches none of them, which clears the corner.
    /// </summary>
    private void ShowCounter(RightTextType type)
    {
        _bonusGroup.SetActive(type == RightTextType.BonusPoint);
        _bonusBoxGroup.SetActive(type == RightTextType.BonusBox);
        _materialBoxGroup.SetActive(type == RightTextType.MaterialBox);
    }
}
