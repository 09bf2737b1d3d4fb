/*
 * Holds the SQL that builds the store, which the Database constructor runs in one transaction each
 * time it opens a file. Each statement carries IF NOT EXISTS, so a second opening leaves tables
 * and rows alone, and an edit to a table's columns here does not reach a file that already has
 * that table. Triggers keep score_bands in step with players, so that table needs no writes of its
 * own.
 */
namespace Joinery.WebApi;

/// <summary>The tables. User ids and network ids are secrets, so only their hashes are kept.</summary>
internal static class Schema
{
    /// <summary>
    /// A band is score &gt;&gt; 7: a score going from 100 to 300 takes one player from band 0 and
    /// adds one to band 2, which spans 256 to 383. A score of 0 belongs to no band. The triggers
    /// watch updates and deletes, not inserts, so a player must enter with the default score of 0
    /// and gain points by UPDATE for the counts to hold.
    /// </summary>
    public const string Sql = """
        CREATE TABLE IF NOT EXISTS players (
            number       INTEGER PRIMARY KEY,
            user_hash    BLOB NOT NULL UNIQUE,
            network_hash BLOB UNIQUE,
            salt         BLOB,
            name         TEXT NOT NULL,
            picture      TEXT NOT NULL,
            score        INTEGER NOT NULL DEFAULT 0,
            level        INTEGER NOT NULL DEFAULT 1);
        CREATE INDEX IF NOT EXISTS players_by_score ON players (score DESC, number) WHERE score > 0;

        -- How many players have a score in each band of 128 points: a rank adds up bands instead of counting everyone ahead.
        CREATE TABLE IF NOT EXISTS score_bands (band INTEGER PRIMARY KEY, players INTEGER NOT NULL);
        CREATE TRIGGER IF NOT EXISTS score_changed AFTER UPDATE OF score ON players WHEN new.score <> old.score BEGIN
            UPDATE score_bands SET players = players - 1 WHERE band = old.score >> 7 AND old.score > 0;
            INSERT INTO score_bands SELECT new.score >> 7, 1 WHERE new.score > 0 ON CONFLICT DO UPDATE SET players = players + 1;
        END;
        CREATE TRIGGER IF NOT EXISTS player_deleted AFTER DELETE ON players BEGIN
            UPDATE score_bands SET players = players - 1 WHERE band = old.score >> 7 AND old.score > 0;
        END;

        CREATE TABLE IF NOT EXISTS weekly_stars (
            week   INTEGER NOT NULL,
            player INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
            stars  INTEGER NOT NULL,
            PRIMARY KEY (week, player)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS weekly_by_stars ON weekly_stars (week, stars DESC, player);

        CREATE TABLE IF NOT EXISTS snapshots (
            player          INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE,
            level           INTEGER NOT NULL,
            coins           INTEGER NOT NULL,
            refreshes       INTEGER NOT NULL,
            rotations       INTEGER NOT NULL,
            score           INTEGER NOT NULL,
            jigsaw_level    INTEGER NOT NULL,
            free_coins_time TEXT NOT NULL);

        CREATE TABLE IF NOT EXISTS gift_codes (
            code       TEXT PRIMARY KEY COLLATE NOCASE,
            coins      INTEGER NOT NULL,
            refreshes  INTEGER NOT NULL,
            rotations  INTEGER NOT NULL,
            expires_at INTEGER,
            used_at    INTEGER) WITHOUT ROWID;
        """;
}
