namespace Kendara.Game;
