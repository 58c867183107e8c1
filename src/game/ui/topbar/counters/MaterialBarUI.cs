using System.Globalization;

namespace Ruvo;

/// <summary>A strip of material counters.</summary>
public sealed class MaterialBarUI : CommonBehaviour
{
    private const float Width = 680, Height = 46, Gap = 22;

    private readonly List<MaterialInfoUI> _materialList = [];
    private Text? _goldenTicket;

    /// <summary>The four materials and, if asked for, the golden tickets, across the screen.</summary>
    public static Node Build(bool withGoldenTicket = false) => Kit.Make<MaterialBarUI>(bar =>
    {
        int[] indices = withGoldenTicket ? [1, 2, 3, 4, MaterialInfoUI.GoldenTickets] : [1, 2, 3, 4];
        float pitch = Width / indices.Length;
        var counters = indices.Select((index, place) => new MaterialInfoUI { materialIndex = index }
            .Build(pitch - Gap, Height, rightMargin: 14).Left(pitch * place + Gap)).ToList();

        bar._materialList.AddRange(counters.Take(4).Select(counter => counter.Get<MaterialInfoUI>()!));
        if (withGoldenTicket) counters[^1].Bind<Text>(out bar._goldenTicket);
        return counters;
    }).Sized(Width, Height);

    public void Init()
    {
        var player = DataManager.PlayerInfo;
        foreach (var (i, counter) in _materialList.Index()) counter.SetUI(player.MaterialInfo.GetMatrialCount(i + 1), false);

        // Flying tickets add to their counter's amount, so that has to agree with the text.
        _goldenTicket?.Node.GetInParents<MaterialInfoUI>()?.RefreshUI(isAnimation: false);
        _goldenTicket?.Value = player.GoldenTicket.ToString(CultureInfo.InvariantCulture);
    }
}
