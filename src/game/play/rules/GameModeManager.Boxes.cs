/*
 * Decides where bonus boxes, material boxes and bombs fall during a pass of the chart, and what
 * happens when a box is caught. BuildEventBoxList walks the chart slot by slot, lets BoxOdds draw
 * a kind and has TryAddBox look for a lane beside the sounding notes. The results wait in one list
 * per kind, and the Check methods place them from there as they fall due. In a challenge the
 * potions must be built first, because lanes are chosen around them. A caught box gives up its
 * number through Take and flies to the counter through FlyBox.
 */
namespace Ruvo;

// The boxes and bombs that fall on the free lanes.
public sealed partial class GameModeManager
{
    /// <summary>What a free slot may be given.</summary>
    public enum GameEventBoxType { Empty, Bomb, Bonus, Material, Potion }

    private static readonly Vector2 TileMiddle = new(0, 1.615f);

    private readonly int _bombBoxDefaultRate = 4, _bunosBoxDefaultRate = 5, _materialBoxDefaultRate = 1;
    private readonly float _iconMoveTime = 0.5f;
    private readonly List<GuitarNoteInfo> _bonusBoxSkillData = [], _materialBoxSkillData = [], _bombBoxSkillData = [];

    /// <summary>The numbers of the boxes caught in this play. They reach the player's stores with the result.</summary>
    private readonly List<int> _getBonusBoxList = [], _getMaterialBoxList = [];

    /// <summary>
    /// Each is set when a pass is drawn and turns false once its list has been placed to the end.
    /// </summary>
    private bool _isValidBonusBox, _isValidMaterialBox, _isValidbombBox;
    /// <summary>
    /// Positions in the three lists, moved on by PlaceDue through ref. They are only meaningful for
    /// the list they were counted in, so drawing a new pass resets them.
    /// </summary>
    private int _prevCheckBonusBoxIndex, _prevCheckMaterialBoxIndex, _prevCheckBombBoxIndex;
    /// <summary>
    /// Counts boxes given a place, not boxes caught. BuildEventBoxList does not reset them, so the
    /// limits hold across the passes it draws.
    /// </summary>
    private int _bonusBoxCreateCount, _materialBoxCreateCount;
    private int _bonusBoxCreateMaxCount = 10, _materialBoxCreateMaxCount = 10;

    /// <summary>
    /// In a challenge the removal item alone decides; elsewhere bombs begin above floor level 1.
    /// </summary>
    private bool AreBombsWanted => IsChallenge ? !_useBombRemovalItem : Player.FloorLevel > 1;

    private bool AreBoxesLeft =>
        _bonusBoxCreateCount < _bonusBoxCreateMaxCount || _materialBoxCreateCount < _materialBoxCreateMaxCount;

    /// <summary>Draws the boxes and bombs of a pass. Without a custom start they begin after the first step.</summary>
    public void BuildEventBoxList(int customStartTick)
    {
        _isValidBonusBox = _isValidMaterialBox = _isValidbombBox = !IsHighLight;
        if (IsHighLight) return;

        _bonusBoxSkillData.Clear();
        _materialBoxSkillData.Clear();
        _bombBoxSkillData.Clear();
        _prevCheckBonusBoxIndex = _prevCheckMaterialBoxIndex = _prevCheckBombBoxIndex = 0;

        // An empty event list gives 0 here, and the loop below then does not run.
        var last = _noteEventList.LastOrDefault();
        // The loop adds one more slot, so without a custom start the first candidate lies two
        // slots after the first event.
        var start = customStartTick > 0 ? customStartTick : _noteEventList.FirstOrDefault() + Slot;
        var odds = new BoxOdds(_bombBoxDefaultRate, _bunosBoxDefaultRate, _materialBoxDefaultRate);
        for (var slot = 0; slot < last / Slot && start + (slot + 1) * Slot < last; slot++)
        {
            var kind = odds.Draw();
            // A failed try moves on by a single slot. After a success the loop's own step adds one
            // to the skip, so the next try comes 17 slots later for a bomb once both box limits
            // are reached, otherwise 9 in the first half and 5 in the second.
            if (!TryAddBox(kind, start + (slot + 1) * Slot)) continue;

            // They come thicker in the second half, but bombs alone are kept far apart.
            if (kind == GameEventBoxType.Bomb && !AreBoxesLeft) slot += 16;
            else slot += slot <= last / (2 * Slot) ? 8 : 4;
        }
    }

    /// <summary>
    /// A box is refused where a potion starts on the same tick, so the potions of the pass must
    /// already be in their list.
    /// </summary>
    public GuitarNoteInfo? CreateEventBox(int startTick) =>
        IsChallenge && _potionSkillData.Exists(potion => potion.StartTick == startTick && potion.EndTick >= startTick + Slot)
            ? null
            : PlaceBesideNotes(startTick, isPotion: false);

    /// <summary>A lane for the other hand while a note sounds; none in a rest, or where a chord needs both hands.</summary>
    public NoteLine GetEventBoxLine(int startTick, bool isPotion)
    {
        List<NoteLine> busy = [];
        // Counting also fills busy, so this line has to run before busy is read. Potions count as
        // notes when a box is being placed, but not when a potion is.
        var taps = CountAt(Chart ?? []) + (IsChallenge && !isPotion ? CountAt(_potionSkillData) : 0);
        if (taps > 1 || busy.Count == 0) return NoteLine.None;
        // Skip(1) leaves out None, so what remains is the one lane without a note.
        if (busy.Count == 3) return Enum.GetValues<NoteLine>().Skip(1).Except(busy).First();

        var beside = busy[busy.Count == 2 ? 1 : 0];
        // Two lanes over: Line_1 gives Line_3, and Line_4 gives Line_2.
        return beside <= NoteLine.Line_2 ? beside + 2 : beside - 2;

        int CountAt(List<GuitarNoteInfo> notes)
        {
            var count = 0;
            foreach (var note in notes)
            {
                if (!Covers(note, startTick)) continue;

                busy.Add(note.NoteLine);
                // Only a one-slot note that begins on this very tick is a tap. A longer note
                // occupies its lane without adding to the chord.
                if (note.StartTick == startTick && note.Length == Slot) count++;
            }

            return count;
        }
    }

    public void CheckBonusBoxSkillData() =>
        _isValidBonusBox = PlaceBoxes(_bonusBoxSkillData, ref _prevCheckBonusBoxIndex, _noteObjPool.BonusBoxNotePool);

    public void CheckMaterialBoxSkillData() =>
        _isValidMaterialBox = PlaceBoxes(_materialBoxSkillData, ref _prevCheckMaterialBoxIndex, _noteObjPool.MaterialBoxNotePool);

    // The first pass was drawn before the player could arm the item.
    public void CheckBombBoxSkillData()
    {
        if (!_useBombRemovalItem)
            _isValidbombBox = PlaceBoxes(_bombBoxSkillData, ref _prevCheckBombBoxIndex, _noteObjPool.BombBoxNotePool);
    }

    public void AddBonusBoxPoint() => _inGameInfo.SetBonusBox(_inGameInfo.GetBonusBox + 1, true);

    public void AddMaterialBoxPoint() => _inGameInfo.SetMaterialBox(_inGameInfo.GetMaterialBox + 1, true);

    /// <summary>
    /// Both ends count: a note from tick 10 to 20 covers 20 but not 21.
    /// </summary>
    private static bool Covers(GuitarNoteInfo note, int tick) =>
        (note.IsPlayable || note.NoteType == NoteType.Start) && note.StartTick <= tick && tick <= note.EndTick;

    /// <summary>
    /// Until this has run, both limits stand at 10.
    /// </summary>
    private void ReadBoxLimits()
    {
        _bonusBoxCreateMaxCount = KeyValueInfoUtility.GetValue<int>(
            IsChallenge ? "BONUSBOX_CHALLENGEGAME_APPEAR_MAX_COUNT" : "BONUSBOX_INGAME_APPEAR_MAX_COUNT");
        _materialBoxCreateMaxCount = KeyValueInfoUtility.GetValue<int>(
            IsChallenge ? "MATERIALBOX_CHALLENGEGAME_APPEAR_MAX_COUNT" : "MATERIALBOX_INGAME_APPEAR_MAX_COUNT");
    }

    private GuitarNoteInfo? PlaceBesideNotes(int tick, bool isPotion)
    {
        var lane = GetEventBoxLine(tick, isPotion);
        if (lane == NoteLine.None) return null;

        // The lane must also be free one slot before and one slot after, so that the box does not
        // touch a note in its own lane.
        var isCrowded = Chart!.Exists(note => note.NoteLine == lane && (Covers(note, tick - Slot) || Covers(note, tick + Slot)));
        return isCrowded ? null : OneSlot(tick, lane, NoteType.Normal);
    }

    private bool TryAddBox(GameEventBoxType kind, int tick)
    {
        var placements = kind switch
        {
            GameEventBoxType.Bomb when AreBombsWanted => _bombBoxSkillData,
            GameEventBoxType.Bonus when _bonusBoxCreateCount < _bonusBoxCreateMaxCount => _bonusBoxSkillData,
            GameEventBoxType.Material when _materialBoxCreateCount < _materialBoxCreateMaxCount => _materialBoxSkillData,
            _ => null,
        };
        // A kind that is unwanted or at its limit ends here, as does a tick without a lane. The
        // draw has shifted the odds by then, and the counters below move only for a box that was
        // really added.
        if (placements is null || CreateEventBox(tick) is not { } box) return false;

        placements.Add(box);
        if (kind == GameEventBoxType.Bonus) _bonusBoxCreateCount++;
        if (kind == GameEventBoxType.Material) _materialBoxCreateCount++;
        return true;
    }

    /// <summary>True while some are left.</summary>
    private bool PlaceBoxes(List<GuitarNoteInfo> placements, ref int next, ObjectPool<GuitarNoteBase> pool)
    {
        // Emptying the list is what makes the result false. The index is left alone, since the
        // next draw of a pass resets it.
        if (PlaceDue(placements, ref next, pool)) placements.Clear();
        return placements.Count > 0;
    }

    private void TakeBonusBox(Node box)
    {
        // The boxes already caught in this play are passed in, because they are not in the store
        // yet. With a full store no number is taken, but the icon still flies.
        if (!DataManager.BonusBoxInfo.IsFullBox(_getBonusBoxList.Count))
            Player.SetBonusBoxIndex(Take(_getBonusBoxList, Player.LastBonusBoxIndex, BonusBoxUtility.GetBonusBoxLastIndex()));
        FlyBox(_noteObjPool.BonusBoxIconPool, box, AddBonusBoxPoint);
    }

    private void TakeMaterialBox(Node box)
    {
        if (!DataManager.MaterialBoxInfo.IsFullBox(_getMaterialBoxList.Count))
        {
            Player.SetMaterialBoxIndex(
                Take(_getMaterialBoxList, Player.LastMaterialBoxIndex, MaterialBoxUtility.GetMaterialBoxLastIndex()));
        }

        FlyBox(_noteObjPool.MaterialBoxIconPool, box, AddMaterialBoxPoint);
    }

    /// <summary>Keeps a box's number, and gives the one that comes after it in the table's round.</summary>
    private static int Take(List<int> caught, int number, int lastNumber)
    {
        caught.Add(number);
        // With a last number of 5, box 3 is followed by 4 and box 5 by 1.
        return number >= lastNumber ? 1 : number + 1;
    }

    private void FlyBox(ObjectPool<Image> icons, Node box, Action landed)
    {
        var entry = icons.Take();
        var icon = entry.Value.Node;
        (icon.SizeDelta, icon.Position) = (_inGameInfo.GetBonusBoxEndSize, box.Position + TileMiddle);
        // The counter goes up when the icon arrives, not at the catch, and the pooled icon is held
        // until the flight is over.
        icon.TweenJump(_inGameInfo.BonusIconObject.Position, height: 1, jumps: 1, _iconMoveTime)
            .OnComplete(landed).OnComplete(entry.Release);
    }

    /// <summary>Odds that balance themselves: the kind just drawn halves its weight, and the others catch up.</summary>
    private sealed class BoxOdds(int bombRate, int bonusRate, int materialRate)
    {
        private (int Bomb, int Bonus, int Material) _weights = (bombRate, bonusRate, materialRate);
        private readonly (int Bomb, int Bonus, int Material) _rates = (bombRate, bonusRate, materialRate);
        /// <summary>
        /// Starts as Empty, so the highest roll on the first draw yields no box and leaves the
        /// weights as they are.
        /// </summary>
        private GameEventBoxType _kind;

        public GameEventBoxType Draw()
        {
            var (bomb, bonus, material) = _weights;
            var spread = Math.Max(bomb, Math.Max(bonus, material)) - Math.Min(bomb, Math.Min(bonus, material));
            var total = bomb + bonus + material;
            // With weights 4, 5 and 1 the total is 10: rolls 1 to 3 give a bomb, 4 to 8 a bonus
            // box, 9 a material box, and 10 repeats the last kind.
            var roll = Rng.Range(1, total + 1);

            // The highest roll repeats the kind before.
            if (roll < bomb) _kind = GameEventBoxType.Bomb;
            else if (roll < bomb + bonus) _kind = GameEventBoxType.Bonus;
            else if (roll < total) _kind = GameEventBoxType.Material;

            _weights = _kind switch
            {
                GameEventBoxType.Bomb => (bomb / 2, Grown(bonus, _rates.Bomb), Grown(material, _rates.Material)),
                GameEventBoxType.Bonus => (Grown(bomb, _rates.Bomb), bonus / 2, Grown(material, _rates.Material)),
                GameEventBoxType.Material => (Grown(bomb, _rates.Bomb), Grown(bonus, _rates.Bonus), material / 2),
                _ => _weights,
            };
            return _kind;

            // Averages the weight raised by the spread with the base rate. After a bonus box from
            // weights 4, 5 and 1 the spread is 4, so the bomb goes to (4 + 4 + 4) / 2 = 6,
            // material to (1 + 4 + 1) / 2 = 3, and bonus halves to 2.
            int Grown(int weight, int rate) => (weight + spread + rate) / 2;
        }
    }
}
