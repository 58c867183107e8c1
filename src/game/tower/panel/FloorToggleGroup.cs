/*
 * Builds one wall swatch for the floor choice and passes changes of its toggle on to the panel,
 * which reads the toggle and the background back from this object.
 */
namespace Ruvo;

/// <summary>The swatch of one background for the next floor.</summary>
public sealed class FloorToggleGroup : CommonBehaviour
{
    public Toggle _toggle = null!;
    public Image _wallImg = null!;
    public FloorBgType _floorBGType;

    private TowerUI _panel = null!;

    public static Node Build(TowerUI panel, FloorBgType background)
    {
        var choice = new FloorToggleGroup { _panel = panel, _floorBGType = background };
        return Kit.Box(78, 96, Palette.Dusk, 20).Named($"Wall{background}").Having(choice)
            .With(Kit.Group("Swatch", Kit.Wash(Color.White).Bind(out choice._wallImg)).Fill(7).Clipped(13))
            .Toggling(Kit.Rim(Palette.Amber, 20), choice.OnValueChanged)
            .Bind(out choice._toggle);
    }

    /// <summary>
    /// Runs on switching off as well as on; the panel drops the call for a toggle that is off.
    /// </summary>
    private void OnValueChanged(bool isOn) => _panel.ToggleValueChanged(this);
}
