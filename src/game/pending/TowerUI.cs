namespace Ruvo;

public sealed class TowerUI : CommonBehaviour
{
    public static Node Build() => Kit.Make<TowerUI>(_ => []);

    public Node CollectionTr => Node;

    public Node MusicListTr => Node;
}
