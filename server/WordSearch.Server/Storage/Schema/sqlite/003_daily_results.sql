-- the best daily result of each player per day and language: faster first, then fewer hints, then earlier
CREATE TABLE daily_results (
    day         TEXT    NOT NULL,
    language    TEXT    NOT NULL,
    player_id   TEXT    NOT NULL REFERENCES players (id),
    seconds     INTEGER NOT NULL,
    hints       INTEGER NOT NULL,
    reached_at  INTEGER NOT NULL,
    PRIMARY KEY (day, language, player_id)
);

CREATE INDEX daily_by_rank ON daily_results (day, language, seconds, hints, reached_at, player_id);
