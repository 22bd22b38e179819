using System.Globalization;

namespace Kendara.Game;

/// <summary>An album tile: the catalogue index of the shape it shows.</summary>
public sealed class TableShape : Behaviour
{
    public int ID = -1;

    protected override void Start()
    {
        if (ID != -1) return;
        // A tile placed by hand ("Shape-4") takes its ID from its name.
        var parts = name.Split('-');
        if (parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) ID = id;
    }
}
