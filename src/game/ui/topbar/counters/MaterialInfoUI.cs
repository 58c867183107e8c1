namespace Ruvo;

/// <summary>The counter of one material, or of golden tickets.</summary>
[PlayDataCallback(LOBBY.CRAFT_USE_RUBY), PlayDataCallback(LOBBY.CRAFT_USE_MATERAIL), PlayDataCallback(LOBBY.CRAFT_USE_AD)]
[PlayDataCallback(LOBBY.BUY_MATERIAL_1), PlayDataCallback(LOBBY.BUY_MATERIAL_2), PlayDataCallback(LOBBY.BUY_MATERIAL_3)]
public sealed class MaterialInfoUI : GoodsCounter
{
    /// <summary>The index of the counter that shows golden tickets, which are no material.</summary>
    public const int GoldenTickets = 0;

    public int materialIndex;

    public override GoodsType Kind =>
        materialIndex == GoldenTickets ? GoodsType.GoldenTicket : GoodsType.Material_1 + (materialIndex - 1);

    protected override int Held =>
        materialIndex == GoldenTickets ? Player.GoldenTicket : Player.MaterialInfo.GetMatrialCount(materialIndex);

    public void AddMaterial(int addValue, bool isAnimation, Action? Complete = null) => Add(addValue, isAnimation, Complete);

    public override string GetCurrencyString(long value) => Shortened(value, 1_000, "{0:#.#}K");

    public override void PlayDataResultCallback(ushort major, ushort minor, short result)
    {
        if (result == PlayDataResult.Success) CatchUp();
    }

    // It is hidden most of the time, and much happens meanwhile.
    protected override void OnEnable() => Rest();
}
