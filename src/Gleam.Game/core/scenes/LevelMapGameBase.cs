namespace Gleam.Game;

/// <summary>All that the map, the panels and the live events know of the board. The board's controller implements it.</summary>
public class LevelMapGameBase : Component
{
    public const string RESOURCE = "game";

    static readonly RunLocal<int> level_number_slot = new(() => -1);
    static readonly RunLocal<int> unopened_level_slot = new();

    public List<string> PreGameBoostName = ["Rocket", "Bomb", "Disco"];
    public List<int> PreGameBoostPrice = [100, 150, 200];
    public List<Sprite> PreGameBoostSprite = [Art.Get("common/rocket"), Art.Get("common/cross"), Art.Get("common/bomb")];

    public List<string> BottomBoostName = ["Hammer", "Dynamite", "Shuffle"];
    public List<int> BottomBoostPrice = [100, 150, 200];
    public List<Sprite> BottomBoostSprite = [Art.Get("common/hammer"), Art.Get("common/dynamite"), Art.Get("common/shuffle")];

    /// <summary>The level that is being played or was prepared last; -1 before the first.</summary>
    public static ref int level_number => ref level_number_slot.Value;

    /// <summary>The level whose file could not be read when the player last tried it, until the map has said so; 0 for none.</summary>
    public static ref int unopened_level => ref unopened_level_slot.Value;

    public static LevelMapGameBase Get()
    {
        if (Singleton<LevelMapGameBase>.Instance is { } existing) return existing;

        var node = Resources.Instantiate(RESOURCE);
        node.SurvivesSceneLoad = true;

        // Known before Init, which may ask for it.
        var root = Singleton<LevelMapGameBase>.Instance = node.GetInChildren<LevelMapGameBase>();
        root.Init();
        return root;
    }

    public virtual void Init() => Unimplemented();

    // Each feature calls its Bind once, when it is first set up, to be told of play from then on.
    public virtual void BindDailyEvent() => Unimplemented();
    public virtual void BindVipEvent() => Unimplemented();
    public virtual void BindLeagueStarCollect(LeagueEvent evnt) => Unimplemented();
    public virtual void BindLeagueBoosterCollect(LeagueEvent evnt) => Unimplemented();
    public virtual void BindLeagueItemCollect(LeagueEvent evnt) => Unimplemented();
    public virtual void BindLeagueTeamLevelWin(LeagueEvent evnt) => Unimplemented();
    public virtual void BindSpecialShopCollect() => Unimplemented();
    public virtual void BindStarChest() => Unimplemented();
    public virtual void BindWinStreak() => Unimplemented();
    public virtual void BindXPEvent() => Unimplemented();
    public virtual void BindLevepMap() => Unimplemented();
    public virtual void BindOutOfMovesPanel() => Unimplemented();
    public virtual void BindStartWithBoostAdPanel() => Unimplemented();

    public virtual int LevelNumberToFileLevel(int level, out int repeat_times)
    {
        Unimplemented();
        repeat_times = 0;
        return level;
    }

    public virtual Node? GetTopBarMovesTransform()
    {
        Unimplemented();
        return null;
    }

    /// <returns>False when the level cannot be read; then no life is owed and the board must not be shown.</returns>
    public virtual bool PrepareLevel(int level)
    {
        Unimplemented();
        return false;
    }

    public virtual void Show() => Unimplemented();
    public virtual void Hide() => Unimplemented();
    public virtual void GameQuitRestart() => Unimplemented();
    public virtual void GiveStartGameBoostPrize(int prize_size) => Unimplemented();
    public virtual void GiveStartGameMovesPrize(int prize_size) => Unimplemented();
    public virtual void GiveExtraMoves(int amount) => Unimplemented();

    static void Unimplemented() => Log.Error("unimplemented");
}
