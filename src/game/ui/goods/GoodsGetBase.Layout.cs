/*
 * Builds the icon node for each kind of goods, with its size, timings and pictures. Gold is a
 * running sheet of coin frames; other kinds get still pictures followed by a sheet of glint
 * frames. The fields filled here are those that the flight and StartAnimation later read.
 */
namespace Ruvo;

public partial class GoodsGetBase
{
    private const int CoinFrames = 8, GlintFrames = 6;

    /// <summary>The icon of a kind. All materials share one, and so do both recipes.</summary>
    public static Node Build(GoodsType kind)
    {
        // What comes by the handful is small and quick; a rare thing is large and lingers to be looked at.
        bool isRare = kind.IsRecipe()
            || kind is GoodsType.TicketBoost or GoodsType.GoldenTicket or GoodsType.PianoMusic or GoodsType.GuitarMusic;
        // A recipe measures 128, a box 96 and a coin 72.
        float side = isRare ? 128 : kind.IsBox() ? 96 : 72;

        // Apart from the delay given at launch, a common icon takes 0.25 + 0.55 = 0.8 seconds and
        // a rare one 0.25 + 0.3 + 0.7 = 1.25.
        var icon = new GoodsGetBase
        {
            _loop = true,
            _delayTime = kind == GoodsType.Gold ? 0.05f : 0.09f,
            _readyIdleTime = 0,
            _createMoveTime = 0.25f,
            _startIdleTime = isRare ? 0.3f : 0,
            _moveTime = isRare ? 0.7f : 0.55f,
            _scaleTime = 0,
            _randomCreateDistanceX = isRare ? 0.4f : 1.5f,
            _randomBeziorMinVlaue = -2.6f,
            _randomBeziorMaxVlaue = 2.6f,
            _useStartScaleValue = new Vector2(0.8f),
            _useScaleValue = new Vector2(1.35f),
        };
        var node = new Node($"Flying{kind}").Sized(side).Having(icon);
        if (isRare) node.With(Kit.Glow(side * 2));
        return kind == GoodsType.Gold
            ? node.With(icon.Frames("Coin", CoinFrames, side))
            : node.With(icon.Pictures(kind, side)).With(icon.Frames("Glint", GlintFrames, side));
    }

    private Node Frames(string sheet, int count, float side)
    {
        // Frames are numbered from 0, so eight coin frames run from Coin0 to Coin7. The image
        // starts on the first, and StartAnimation swaps the sprite on that same image.
        _sprites = [.. Enumerable.Range(0, count).Select(frame => Art.At($"Goods/{sheet}/{sheet}{frame}"))];
        return Kit.Picture(_sprites[0], side).Bind<Image>(out _baseImg);
    }

    private Node[] Pictures(GoodsType kind, float side)
    {
        // Materials and recipes have all their pictures built hidden, and SetType shows the one
        // that is needed. Any other kind has a single picture that is visible from the start, for
        // which SetType has nothing to do.
        return kind.IsMaterial()
            ? [
                Spare(GoodsType.Material_1).Bind<Node>(out _material1).Bind(_materialList),
                Spare(GoodsType.Material_2).Bind<Node>(out _material2).Bind(_materialList),
                Spare(GoodsType.Material_3).Bind<Node>(out _material3).Bind(_materialList),
                Spare(GoodsType.Material_4).Bind<Node>(out _material4).Bind(_materialList),
            ]
            : kind.IsRecipe()
                ? [_recipeThema = Spare(GoodsType.RecipeThema), _recipeNoteSkin = Spare(GoodsType.RecipeNoteSkin)]
                : [Kit.Picture(kind, side)];

        Node Spare(GoodsType shown) => Kit.Picture(shown, side).Hidden();
    }
}
