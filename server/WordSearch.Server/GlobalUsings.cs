global using quendal.wordsearch.contracts;
global using quendal.wordsearch.contracts.Wire;
