namespace Gleam.Game;

// What a finished day pays.
public sealed partial class LeagueEventPanel
{
    /// <summary>A team's prize is split into this many shares.</summary>
    const int TEAM_SHARES = 50;

    readonly OrderedDictionary<TeamGifts.Gift, Prize> unopened_gifts = [];
    Prize? rank_prize;
    Image? rank_prize_image;

    bool HasReward => rank_prize != null || unopened_gifts.Count > 0;

    /// <summary>Opening one gift claims the whole day, so the others must not be lost with the window.</summary>
    protected override void OnQuit()
    {
        if (unopened_gifts.Count == 0 || PlayerData.GetLastClaimedLeagueEventDay(league.id) < event_day) return;
        foreach (var prize in unopened_gifts.Values) prize.Give();
    }

    Node GiftView(TeamGifts.Gift gift) => Node.Require("chests_reward_parent").Require($"gift{gift.Number}");

    void SetReward()
    {
        rank_prize = null;
        unopened_gifts.Clear();
        var area = Node.Require(league.id switch
        {
            LeagueEvent.T_TEAM_CHEST => "chests_reward_parent",
            LeagueEvent.T_TEAM_LEAGUE => "team_league_reward_parent",
            _ => "podium_reward_parent",
        });
        foreach (var other in area.Parent!.Children) other.SetActive(is_old && other == area);
        if (!is_old) return;

        if (league.id == LeagueEvent.T_TEAM_CHEST) SetTeamGifts();
        else SetRankPrize(area);
    }

    void SetRankPrize(Node area)
    {
        rank_prize = league.GetPrize(local_player_idx);
        area.SetText("rank_text", $"# {local_player_idx}");
        area.Require("reward").SetActive(rank_prize != null);
        area.Require("no_reward_text").SetActive(rank_prize == null);
        if (rank_prize == null) return;

        if (league.id == LeagueEvent.T_TEAM_LEAGUE)
        {
            area.SetText("total_reward_text", $"{rank_prize.prize_id_meta}");
            rank_prize.prize_id_meta /= TEAM_SHARES;
        }
        area.SetText("reward_text", Prize.GetPrizeCountTextString(rank_prize));
        rank_prize_image = area.Require<Image>("reward_image");
    }

    void SetTeamGifts()
    {
        int total = TeamGifts.Total(rows);
        foreach (var gift in TeamGifts.all)
        {
            bool reached = total >= gift.Threshold;
            if (reached) unopened_gifts.Add(gift, gift.DrawPrize());

            var view = GiftView(gift);
            view.Require("claim_button").SetActive(reached);
            view.Require("x_icon").SetActive(!reached);
            view.Require("v_icon").SetActive(false);
        }
    }

    void ClaimTeamChestGift(TeamGifts.Gift gift)
    {
        if (!IsCurrent || !unopened_gifts.Remove(gift, out var prize)) return;
        Audio.Play("click");
        league.SetClaimedDay(event_day);

        // The claimed day owes the other gifts from now on, even if the game is killed before they are opened.
        foreach (var other in unopened_gifts.Values) other.Keep();

        var view = GiftView(gift);
        GiftAnimObj.Get().ShowOver(gift.Look, view.Require("picture"));
        view.SetActive(false);
        view.Require("claim_button").SetActive(false);
        view.Require("v_icon").SetActive(true);
        OpenGiftOnTop([prize], () => view.SetActive(true));
    }

    /// <summary>However the panel is left, the day is claimed and all that it still owes flies to the player.</summary>
    void ClaimOnHide()
    {
        league.SetClaimedDay(event_day);
        if (rank_prize != null) PrizeFlight.Start(rank_prize, rank_prize_image);
        foreach (var prize in unopened_gifts.Values) PrizeFlight.Start(prize, null);
        rank_prize = null;
        unopened_gifts.Clear();
    }
}
