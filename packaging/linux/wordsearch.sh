#!/bin/sh
# the game as installed by its package: its own runtime and files live in /opt/wordsearch
exec /opt/wordsearch/WordSearch "$@"
