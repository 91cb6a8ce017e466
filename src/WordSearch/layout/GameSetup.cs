using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.layout;

/// <summary>What the game's scene is built on: the player's stored choices, the data folder, the authored
/// content and the random source every draw of the game comes from.</summary>
public sealed record GameSetup(PreferenceStore preferences, FileStore files, ContentLibrary content, GameRandom random);
