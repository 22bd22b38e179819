namespace Kendara.Game;

/// <summary>
/// Stretches a background sprite over the screen. The factor is multiplied by 100 because
/// backgrounds sit under a holder scaled to 1/100 (sprite sizes are authored in pixels).
/// </summary>
public sealed class SpriteStretch : Behaviour
{
    public bool KeepAspectRatio;

    protected override void Start()
    {
        var cam = Camera.main;
        var sr = GetComponent<SpriteRenderer>();
        if (cam == null || sr?.sprite == null) return;
        var corner = cam.ScreenToWorldPoint(new Vector3(Screen.width, Screen.height, cam.transform.position.z));
        var bounds = sr.sprite.size;
        var x = 2 * corner.x / bounds.x;
        var y = 2 * corner.y / bounds.y;
        if (KeepAspectRatio) x = y = Mathf.Max(x, y);
        transform.localScale = new Vector3(x * 100, y * 100, 1);
    }
}
