// The game's own global usings are linked in from the game project (see the project file).
global using Hearthside.TestSupport;
