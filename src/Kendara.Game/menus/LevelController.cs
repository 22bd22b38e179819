/*
 * Numbers the level buttons from 1 in array order and locks those above 3. A press reads the level
 * back from the button's label, so the text written by Start decides both Root's tingkat and the
 * scene to load.
 */
using System.Globalization;

namespace Kendara.Game;

/// <summary>The level-selection screen: levels 1 to 3 open, the rest locked.</summary>
public sealed class LevelController : Behaviour
{
    public Button[] levelButtons = Array.Empty<Button>();
    public Sprite?[] levelIcons = new Sprite?[2];

    protected override void Start()
    {
        for (var k = 0; k < levelButtons.Length; k++)
        {
            var n = k + 1;
            var button = levelButtons[k];
            var image = button.GetComponent<Image>();
            var label = button.GetComponentInChildren<Text>(true);
            // Index 1 is the open icon and 0 the locked one; from n = 4 on, the code below
            // replaces it.
            if (image != null) image.sprite = levelIcons[1];
            if (label != null) label.text = n.ToString(CultureInfo.InvariantCulture);
            if (n <= 3) continue;
            button.interactable = false;
            if (image != null) image.sprite = levelIcons[0];
            if (label != null) label.color = new Color(0, 0, 0, 0);
        }
    }

    public void levelPress(Button btn)
    {
        Root.instance!.playSfx("button");
        var label = btn.GetComponentInChildren<Text>(true)?.text ?? "";
        // A label that is no number leaves tingkat unchanged. Levels count from 1: Shape2 reads
        // the picture order at tingkat - 1.
        if (int.TryParse(label, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)) Root.instance.tingkat = level;
        SceneFader.instance!.LoadLevel(SceneNames.Game(label));
    }

    public void BackPress()
    {
        Root.instance!.playSfx("button");
        SceneFader.instance!.LoadLevel(SceneNames.Menu);
    }
}
