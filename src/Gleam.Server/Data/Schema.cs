namespace Gleam.Server;

/// <summary>The tables. Times are Unix seconds unless named otherwise, and days are UTC day numbers.</summary>
internal static class Schema
{
    /// <summary>Each answers with a row, so each is a statement by itself: a script stops at its first row unheard.</summary>
    public static readonly string[] Settings = ["PRAGMA journal_mode = WAL", "PRAGMA synchronous = NORMAL"];

    /// <summary>One transaction, so that a start that stops halfway leaves the file as it found it.</summary>
    public const string Sql = """
        BEGIN IMMEDIATE;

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
        CREATE INDEX IF NOT EXISTS support_messages_by_player ON support_messages (player_id, id);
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
        CREATE INDEX IF NOT EXISTS league_scores_ranked ON league_scores (league, day, team_id, score DESC);

        -- What the ranked tables read, kept up to date by the tables that they sum, so that a reader of the top rows only reads
        -- those. A team's score of a day in the teams league, with the first score's rowid for ties:
        CREATE TABLE IF NOT EXISTS team_scores (
            day INTEGER NOT NULL, team_id INTEGER NOT NULL, score INTEGER NOT NULL, first INTEGER NOT NULL,
            PRIMARY KEY (day, team_id)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS team_scores_ranked ON team_scores (day, score DESC, first);
        CREATE TRIGGER IF NOT EXISTS team_scores_by_insert AFTER INSERT ON league_scores WHEN NEW.league = 6 BEGIN
            INSERT INTO team_scores VALUES (NEW.day, NEW.team_id, NEW.score, NEW.rowid)
            ON CONFLICT DO UPDATE SET score = score + excluded.score;
        END;
        CREATE TRIGGER IF NOT EXISTS team_scores_by_update AFTER UPDATE OF score ON league_scores WHEN NEW.league = 6 BEGIN
            UPDATE team_scores SET score = score + NEW.score - OLD.score WHERE day = NEW.day AND team_id = NEW.team_id;
        END;

        -- A player's new levels won in a week (period 0) or a month (period 1), by the day on which it starts:
        CREATE TABLE IF NOT EXISTS board_scores (
            period INTEGER NOT NULL, start INTEGER NOT NULL, player_id INTEGER NOT NULL, score INTEGER NOT NULL,
            PRIMARY KEY (period, start, player_id)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS board_scores_ranked ON board_scores (period, start, score DESC, player_id);
        CREATE TRIGGER IF NOT EXISTS board_scores_by_insert AFTER INSERT ON wins BEGIN
            INSERT INTO board_scores VALUES (0, NEW.day - (NEW.day + 3) % 7, NEW.player_id, NEW.count)
            ON CONFLICT DO UPDATE SET score = score + excluded.score;
            INSERT INTO board_scores VALUES (1, unixepoch(NEW.day * 86400, 'unixepoch', 'start of month') / 86400, NEW.player_id, NEW.count)
            ON CONFLICT DO UPDATE SET score = score + excluded.score;
        END;
        CREATE TRIGGER IF NOT EXISTS board_scores_by_update AFTER UPDATE OF count ON wins BEGIN
            UPDATE board_scores SET score = score + NEW.count - OLD.count
            WHERE player_id = NEW.player_id AND (period, start) IN (
                VALUES (0, NEW.day - (NEW.day + 3) % 7), (1, unixepoch(NEW.day * 86400, 'unixepoch', 'start of month') / 86400));
        END;

        -- A team's part of those: what its members of now have won, so that a player who moves takes their score along.
        CREATE TABLE IF NOT EXISTS team_board_scores (
            period INTEGER NOT NULL, start INTEGER NOT NULL, team_id INTEGER NOT NULL, score INTEGER NOT NULL,
            PRIMARY KEY (team_id, period, start)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS team_board_scores_ranked ON team_board_scores (period, start, score DESC, team_id);
        -- A player who moves takes their rows along, found by this rather than among everyone's.
        CREATE INDEX IF NOT EXISTS board_scores_by_player ON board_scores (player_id);
        CREATE TRIGGER IF NOT EXISTS team_board_scores_by_insert AFTER INSERT ON board_scores BEGIN
            INSERT INTO team_board_scores SELECT NEW.period, NEW.start, team_id, NEW.score FROM players
            WHERE id = NEW.player_id AND team_id != -1
            ON CONFLICT DO UPDATE SET score = score + excluded.score;
        END;
        CREATE TRIGGER IF NOT EXISTS team_board_scores_by_update AFTER UPDATE OF score ON board_scores BEGIN
            UPDATE team_board_scores SET score = score + NEW.score - OLD.score
            WHERE team_id = (SELECT team_id FROM players WHERE id = NEW.player_id) AND period = NEW.period AND start = NEW.start;
        END;
        CREATE TRIGGER IF NOT EXISTS team_board_scores_by_delete AFTER DELETE ON board_scores BEGIN
            UPDATE team_board_scores SET score = score - OLD.score
            WHERE team_id = (SELECT team_id FROM players WHERE id = OLD.player_id) AND period = OLD.period AND start = OLD.start;
        END;
        CREATE TRIGGER IF NOT EXISTS team_board_scores_by_move AFTER UPDATE OF team_id ON players
        WHEN OLD.team_id != NEW.team_id BEGIN
            UPDATE team_board_scores SET score = team_board_scores.score - b.score FROM board_scores b
            WHERE b.player_id = NEW.id AND team_id = OLD.team_id AND team_board_scores.period = b.period
                AND team_board_scores.start = b.start;
            INSERT INTO team_board_scores SELECT period, start, NEW.team_id, score FROM board_scores
            WHERE player_id = NEW.id AND NEW.team_id != -1
            ON CONFLICT DO UPDATE SET score = score + excluded.score;
        END;
        CREATE TRIGGER IF NOT EXISTS team_board_scores_by_player_delete AFTER DELETE ON players BEGIN
            UPDATE team_board_scores SET score = team_board_scores.score - b.score FROM board_scores b
            WHERE b.player_id = OLD.id AND team_id = OLD.team_id AND team_board_scores.period = b.period
                AND team_board_scores.start = b.start;
        END;
        CREATE TRIGGER IF NOT EXISTS team_board_scores_by_team_delete AFTER DELETE ON teams BEGIN
            DELETE FROM team_board_scores WHERE team_id = OLD.id;
        END;

        -- How far the server's own chores have got.
        CREATE TABLE IF NOT EXISTS progress (chore TEXT PRIMARY KEY, day INTEGER NOT NULL);

        -- A database from before the sums fills them once; replacing, since an older start could stop before it marked them done.
        INSERT OR REPLACE INTO team_scores SELECT day, team_id, sum(score), min(rowid) FROM league_scores
        WHERE league = 6 AND NOT EXISTS (SELECT 1 FROM progress WHERE chore = 'sums') GROUP BY day, team_id;
        INSERT OR REPLACE INTO board_scores SELECT 0, day - (day + 3) % 7 AS start, player_id, sum(count) FROM wins
        WHERE NOT EXISTS (SELECT 1 FROM progress WHERE chore = 'sums') GROUP BY start, player_id;
        INSERT OR REPLACE INTO board_scores SELECT 1, unixepoch(day * 86400, 'unixepoch', 'start of month') / 86400 AS start, player_id, sum(count)
        FROM wins WHERE NOT EXISTS (SELECT 1 FROM progress WHERE chore = 'sums') GROUP BY start, player_id;
        INSERT OR IGNORE INTO progress VALUES ('sums', 0);
        INSERT OR REPLACE INTO team_board_scores SELECT b.period, b.start, p.team_id, sum(b.score)
        FROM board_scores b JOIN players p ON p.id = b.player_id
        WHERE p.team_id != -1 AND NOT EXISTS (SELECT 1 FROM progress WHERE chore = 'team sums') GROUP BY b.period, b.start, p.team_id;
        INSERT OR IGNORE INTO progress VALUES ('team sums', 0);

        -- The medals that the server knew of the player who made each cloud save, and those that a player who fetched one may
        -- take over, once, by the digest of the player id.
        CREATE TABLE IF NOT EXISTS save_medals (
            account TEXT PRIMARY KEY, gold INTEGER NOT NULL, silver INTEGER NOT NULL, bronze INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS medal_restores (
            credential TEXT PRIMARY KEY, gold INTEGER NOT NULL, silver INTEGER NOT NULL, bronze INTEGER NOT NULL);

        -- When each player was last answered, after which the messages before it are kept only for a while.
        CREATE TABLE IF NOT EXISTS support_answered (player_id INTEGER PRIMARY KEY, at INTEGER NOT NULL);

        -- The last coins and the last level of an answer that went out to a game that keyed its request, by the kind ('coins' or
        -- 'level'): a request with that key gets them again, until a newer key of that kind takes their place.
        CREATE TABLE IF NOT EXISTS support_grants (
            player_id INTEGER NOT NULL, kind TEXT NOT NULL, key TEXT NOT NULL, amount INTEGER NOT NULL,
            PRIMARY KEY (player_id, kind)) WITHOUT ROWID;

        COMMIT;
        """;
}
