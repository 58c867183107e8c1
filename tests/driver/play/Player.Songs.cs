using System.Runtime.CompilerServices;

namespace Ruvo.Driver;

// Each verb is the one of the same name in Stage. Inside Ask and the conditions, Stage.Song is the play.
public sealed partial class Player
{
    public Player EnterSong(int song, GameModeType mode = GameModeType.ClearMode, int price = 0, bool preview = false) =>
        Do(() => Stage.EnterSong(song, mode, price, preview));

    public Player AwaitSong() => Do(Stage.AwaitSong);

    public Player StartSong(Hands hands = Hands.Keys) => Do(() => Stage.StartSong(hands));

    public Player PlaySong(Skill skill = Skill.Perfect, Hands hands = Hands.Keys) => Do(() => Stage.PlaySong(skill, hands));

    public Player PlayUntil(Func<bool> condition, Skill skill = Skill.Perfect, Hands hands = Hands.Keys,
        [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Do(() => Stage.PlayUntil(condition, skill, hands, what));

    public Player Err(Mistake mistake, Hands hands = Hands.Keys) => Do(() => Stage.Err(mistake, hands));
}
