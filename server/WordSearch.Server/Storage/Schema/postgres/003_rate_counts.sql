-- the rate limits of every instance, counted together; a count is worth nothing after its window, so the
-- table skips the write-ahead log (a crash empties it, which only forgives a few requests)
CREATE UNLOGGED TABLE rate_counts (
    counted     TEXT    NOT NULL,
    window_end  BIGINT  NOT NULL,
    taken       BIGINT  NOT NULL,
    PRIMARY KEY (counted, window_end)
);
