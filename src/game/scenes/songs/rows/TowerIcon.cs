namespace Ruvo;

/// <summary>The picture of a tower's room, which may arrive a little after it was asked for.</summary>
public sealed class TowerIcon : Component
{
    private Image _image = null!;
    private int _tower;

    public static Node Build(float side) =>
        Kit.Make<TowerIcon>(icon => [Kit.Picture((Sprite?)null, side).Bind(out icon._image).Hidden()]).Sized(side);

    public void Show(int towerIndex)
    {
        _tower = towerIndex;
        Show(null);
        TowerManager.Instance.LoadAsyncTowerIcon(OnAtlasLoaded);
    }

    /// <summary>Shows a picture for what is not a tower.</summary>
    public void Show(Icon icon)
    {
        _tower = 0;
        Show(Art.Of(icon));
    }

    // The cell may have been given to another row meanwhile, so the tower is the one asked for last.
    private void OnAtlasLoaded(SpriteAtlas? atlas)
    {
        if (this.IsAlive() && TowerInfoUtility.GetTowerInfoData(_tower)?.IconName is { } name) Show(atlas?.GetSprite(name));
    }

    private void Show(Sprite? sprite)
    {
        _image.Sprite = sprite;
        _image.Node.SetActive(sprite is not null);
    }
}
