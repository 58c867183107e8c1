/*
 * Acts out one player's days: the questions go to the game through player.Ask and Belongings, the
 * answers choose what Player does next, and the diary's MayTry caps how often a thing is repeated
 * in a day. The public methods are separate steps that the caller puts in order. PlayASong ends by
 * opening full boxes and tending the tower, so earnings are put to use before the next song.
 */
using static Ruvo.Tests.Belongings;

namespace Ruvo.Tests;

/// <summary>
/// The habits of someone of ordinary skill who plays every day. They take what the game hands out, but buy no gold, tickets,
/// boosts, continues or time, and stay away from the VIP pass.
/// </summary>
internal sealed class Regular(Player player, PlayersDiary diary)
{
    private const Skill Hand = Skill.Ordinary;

    /// <summary>The game stays open overnight, which spares the test a launch a day.</summary>
    public void Sleep() =>
        player.Background().Do(() => Stage.SetDate(Clock.Now.Date.AddDays(1) + Stage.FirstDay.TimeOfDay)).Foreground();

    public void TakeTheDailyGift()
    {
        if (player.Ask(() => Me.IsVaildDailyRewardUse))
            player.Tap("OptionsButton").Tap("DailyRewardButton").TakeDailyReward().DismissPopups();
    }

    public void ReadTheMissions() =>
        player.OpenMissions(MissionOpenType.Daily).OpenMissions(MissionOpenType.Challenge).DismissPopups();

    public void SpinTheWheel()
    {
        if (player.Ask(() => Me.IsValidRouletUse)) player.SpinRoulette(skip: true);
    }

    /// <summary>One song, and whatever it has paid for.</summary>
    public void PlayASong()
    {
        // The first branch that applies wins: a song still missing, then stars, a challenge, a
        // dice round, and otherwise whatever the panel offers. MayTry counts a try each time it is
        // called, so it has to stand last in its condition; put first, it would use up the day's
        // tries while there was nothing to do.
        if (player.Ask(() => MissingSongs.FirstOrDefault(IsListedToPlay)?.Index) is { } unplayed) PlayForStars(unplayed);
        else if (player.Ask(() => Errands.Contains(MissionType.GetStar)) && diary.MayTry("stars", 3))
            PlayForStars(player.Ask(() => Missions.GetStarMusicIndex));
        else if (player.Ask(() => HasOpenChallenge()) && diary.MayTry("challenge", 4)) player.PlayChallenge(Hand);
        else if (player.Ask(() => NeedsGoldenTickets()) && diary.MayTry("dice", 6)) PlayForAThrow();
        else InClearMode().PlayFromPanel(Hand);

        OpenBoxes(onlyFull: true);
        TendTheTower();
    }

    /// <summary>Places what is ready, and takes every step that is affordable. Nothing is hurried.</summary>
    public void TendTheTower()
    {
        // Each pass takes one step and then asks again, since a delivery or a new floor changes
        // what is possible. The loop ends when no built object is left to place and IsPlayWait is
        // false.
        while (true)
        {
            // Noted on each pass, the last included, so that a floor or tower gets the time at
            // which it was reached and not that of the day's end.
            diary.NoteProgress();
            if (player.Ask(() => BuiltObject) is var (floor, order)) player.TakeDelivery(floor, order);
            else if (!player.Ask(() => TowerManager.Instance.IsPlayWait())) return;
            else if (player.Ask(() => TowerManager.Instance.GetInteriorData() is not null)) player.StartNextObject();
            else player.OpenNextFloor();
        }
    }

    /// <summary>Takes the bubbles in sight; nobody climbs down the tower for more.</summary>
    public void PopBubbles()
    {
        // A try is counted only when a bubble can be reached, so at most eight are popped in a
        // day.
        while (player.CanReach("SupportBubble") && diary.MayTry("bubble", 8))
        {
            player.Tap("SupportBubble").Wait(2).DismissPopups();
            OpenBoxes(onlyFull: true);
        }
    }

    /// <summary>Takes one step in each of the day's missions that is done in the lobby.</summary>
    public void RunErrands()
    {
        // Errands is a lazy query over missions that these steps may complete, so the list is
        // fixed first and each entry gets one turn.
        foreach (var errand in player.Ask(() => Errands.ToArray()))
        {
            // Kinds without a case are passed over; GetStar, for one, is dealt with in PlayASong.
            switch (errand)
            {
                case MissionType.UseRoulette: SpinTheWheel(); break;
                case MissionType.CatchUFO: CatchTheVisitor(); break;
                case MissionType.OpenBonusBox or MissionType.OpenMaterialBox: OpenBoxes(); break;
                case MissionType.ChangeObject: Redecorate(); break;
                case MissionType.ThemaSetting: ChangeLook(CollectionType.Thema); break;
                case MissionType.NoteSkinSetting: ChangeLook(CollectionType.NoteSkin); break;
                case MissionType.ShareSNS: Share(); break;
            }
        }
    }

    public void ClaimMissions() => player.ClaimMissions();

    /// <summary>
    /// Both loops ask afresh after each purchase, as it may use up what the next one needs. They
    /// end only because a crafted item stops counting as missing or the means run out. Recipes come
    /// first, so special objects get the materials that are left.
    /// </summary>
    public void Craft()
    {
        while (player.Ask(() => AffordableRecipe) is var (recipe, payment)) player.CraftRecipe(recipe, payment);
        while (player.Ask(() => AffordableObject) is { } special) player.CraftSpecialObject(special);
    }

    private static bool HasOpenChallenge() =>
        Missions.ChallengeMissionInfo.ChallengeMissionInfoList.Any(open => !open.IsComplete);

    /// <summary>
    /// Compares the tickets in hand with the price of all missing objects together: at prices of 3
    /// and 5, seven tickets still call for dice and eight do not. With nothing missing the sum is 0
    /// and the answer is no.
    /// </summary>
    private static bool NeedsGoldenTickets() =>
        FurnishedTowers > 0 && Me.GoldenTicket < MissingObjects.Sum(special => special.GoldenTicketCount);

    private void OpenBoxes(bool onlyFull = false)
    {
        // Without onlyFull a single box of a kind is enough, which is what the errands use.
        var (bonus, material) = player.Ask(() => onlyFull
            ? (DataManager.BonusBoxInfo.IsFullBox(0), DataManager.MaterialBoxInfo.IsFullBox(0))
            : (DataManager.BonusBoxInfo.BonusBoxList.Count > 0, DataManager.MaterialBoxInfo.MaterialBoxList.Count > 0));
        if (bonus) player.OpenBoxes(BoxType.BonusBox).DismissPopups();
        if (material) player.OpenBoxes(BoxType.MaterialBox).DismissPopups();
    }

    private void PlayForStars(int song) => InClearMode().PlayFromList(song, Hand);

    private void PlayForAThrow()
    {
        player.PlayForDice(Hand);
        // A round need not leave a turn to take, so the dice are thrown only when one is waiting.
        if (player.Ask(() => MarbleMissionController.IsTurnWaiting)) player.ThrowDice();
    }

    private Player InClearMode() => player.Ask(() => SongRules.IsChallenge) ? player.Tap("GameModeButton") : player;

    // One that is in sight already may be on its way out.
    private void CatchTheVisitor() => player.DoesNotSee("Visitor", seconds: 30).CatchVisitor().DismissPopups();

    private void Redecorate()
    {
        // With no suitable object this yields the default (0, false). TopFloor holds only orders
        // above 0, so an order of 0 safely means that none was found.
        var (order, isTypeA) = player.Ask(() => TopFloor
            .Where(item => item is { IsPlaced: true, HasUntakenReward: false } && item.GetSupportItem() is null)
            .Where(item => Stage.CanReach(Builder.NameOf(item.Order)))
            .Select(item => (item.Order, item.CurInteriorType == TowerInteriorType.TypeA)).FirstOrDefault());
        if (order > 0 && player.Ask(() => Me.Ruby >= KeyValueInfoUtility.GetValue<int>("CHANGE_OBJECT_COST")))
            player.SwapObject(order, isTypeA ? TowerInteriorType.TypeB : TowerInteriorType.TypeA);
    }

    private void ChangeLook(CollectionType kind)
    {
        // SpareLook is null when no other look is owned, and the errand then stays undone.
        if (player.Ask(() => SpareLook(kind)) is { } recipe) player.ApplyRecipe(recipe);
    }

    private void Share() =>
        player.Tap("ShareButton").Tap("ScreenShotSharePopup/ShareButton").Tap("PictureSaved/CloseButton").DismissPopups();
}
