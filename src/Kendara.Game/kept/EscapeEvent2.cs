namespace Kendara.Game;

/// <summary>The matching screens' back-key component; it behaves exactly as <see cref="EscapeEvent"/>.</summary>
public sealed class EscapeEvent2 : EscapeEvent
{
}
