CREATE TABLE players (
    id          TEXT             NOT NULL PRIMARY KEY,
    name        TEXT             NOT NULL,
    token_hash  BYTEA            NOT NULL,
    created_at  BIGINT           NOT NULL
);

CREATE TABLE scores (
    board       TEXT             NOT NULL,
    player_id   TEXT             NOT NULL REFERENCES players (id),
    value       BIGINT           NOT NULL,
    reached_at  BIGINT           NOT NULL,
    PRIMARY KEY (board, player_id)
);

-- the top list reads this index in order, and counting the better values for a rank is a range of it
CREATE INDEX scores_by_rank ON scores (board, value DESC, reached_at, player_id);

CREATE TABLE achievements (
    player_id   TEXT             NOT NULL REFERENCES players (id),
    name        TEXT             NOT NULL,
    progress    DOUBLE PRECISION NOT NULL,
    updated_at  BIGINT           NOT NULL,
    PRIMARY KEY (player_id, name)
);
