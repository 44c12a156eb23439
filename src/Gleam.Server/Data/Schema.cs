namespace Gleam.Server;

/// <summary>The tables. Times are Unix seconds unless named otherwise, and days are UTC day numbers.</summary>
internal static class Schema
{
    public const string Sql = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;

        -- The player id and the account id are credentials, so only their digests are kept. The first ten columns are a Player.
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY, name TEXT NOT NULL DEFAULT '', avatar INTEGER NOT NULL DEFAULT 0,
            level INTEGER NOT NULL DEFAULT 0,
            country TEXT NOT NULL DEFAULT 'WW', team_id INTEGER NOT NULL DEFAULT -1,
            gold INTEGER NOT NULL DEFAULT 0, silver INTEGER NOT NULL DEFAULT 0, bronze INTEGER NOT NULL DEFAULT 0,
            last_online INTEGER NOT NULL DEFAULT 0,
            credential TEXT NOT NULL UNIQUE, seniority INTEGER NOT NULL DEFAULT 0, highest_win INTEGER NOT NULL DEFAULT 0,
            has_new_medal INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS players_by_team ON players (team_id);

        CREATE TABLE IF NOT EXISTS wins (
            player_id INTEGER NOT NULL, day INTEGER NOT NULL, count INTEGER NOT NULL, PRIMARY KEY (player_id, day)) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS saves (account TEXT PRIMARY KEY, document TEXT NOT NULL, save_id INTEGER NOT NULL);

        CREATE TABLE IF NOT EXISTS support_messages (
            id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL, text TEXT NOT NULL, sent_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS support_answers (
            player_id INTEGER PRIMARY KEY, text TEXT NOT NULL, coins INTEGER NOT NULL, level INTEGER NOT NULL);
        -- Coins of an answer that went out in a reply, until the player's next sync.
        CREATE TABLE IF NOT EXISTS support_handed (player_id INTEGER PRIMARY KEY, coins INTEGER NOT NULL);

        -- The columns are a Team.
        CREATE TABLE IF NOT EXISTS teams (
            id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL, description TEXT NOT NULL, required_level INTEGER NOT NULL,
            type INTEGER NOT NULL, badge INTEGER NOT NULL, country TEXT NOT NULL, leader_id INTEGER NOT NULL,
            trophies INTEGER NOT NULL DEFAULT 0, members INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS applications (
            team_id INTEGER NOT NULL, player_id INTEGER NOT NULL, PRIMARY KEY (team_id, player_id));

        CREATE TABLE IF NOT EXISTS chat (
            id INTEGER PRIMARY KEY AUTOINCREMENT, team_id INTEGER NOT NULL, kind INTEGER NOT NULL, text TEXT NOT NULL,
            player_id INTEGER NOT NULL, player_name TEXT NOT NULL, sent_at_ms INTEGER NOT NULL, helps INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS chat_by_team ON chat (team_id, id);

        CREATE TABLE IF NOT EXISTS gifts (
            id INTEGER PRIMARY KEY, request_id INTEGER NOT NULL, sender_id INTEGER NOT NULL, receiver_id INTEGER NOT NULL,
            day INTEGER NOT NULL, is_delivered INTEGER NOT NULL DEFAULT 0, UNIQUE (request_id, sender_id));
        CREATE INDEX IF NOT EXISTS gifts_by_receiver ON gifts (receiver_id, is_delivered);
        CREATE INDEX IF NOT EXISTS gifts_by_sender ON gifts (sender_id, day);

        -- team_id is the team that the score counts for, and 0 in the leagues of single players.
        CREATE TABLE IF NOT EXISTS league_scores (
            league INTEGER NOT NULL, day INTEGER NOT NULL, player_id INTEGER NOT NULL, team_id INTEGER NOT NULL,
            score INTEGER NOT NULL, start_level INTEGER NOT NULL, UNIQUE (league, day, player_id, team_id));
        CREATE INDEX IF NOT EXISTS league_scores_by_player ON league_scores (player_id, league, day);

        -- How far the server's own chores have got.
        CREATE TABLE IF NOT EXISTS progress (chore TEXT PRIMARY KEY, day INTEGER NOT NULL);
        """;
}
