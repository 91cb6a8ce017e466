-- a player's page reads the player's own rows of every board
CREATE INDEX scores_by_player ON scores (player_id);
