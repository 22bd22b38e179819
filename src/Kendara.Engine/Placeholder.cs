namespace Kendara.Engine;
