namespace Kendara.Game;

/// <summary>Spawns the star particle effect at its own place, in front of the scene.</summary>
public sealed class StarsEffect : Behaviour
{
    public Vector3 tempPosition;
    public Prefab? starsEffectPrefab;
    public float starEffectZPosition = -5;
    public Transform? starsEffectParent;

    public void CreateStarsEffect()
    {
        if (starsEffectPrefab == null) return;
        var p = transform.position;
        tempPosition = new Vector3(p.x, p.y, starEffectZPosition);
        var effect = Instantiate(starsEffectPrefab, tempPosition, Quaternion.identity);
        if (starsEffectParent != null) effect.transform.SetParent(starsEffectParent);
        effect.transform.rotation = Quaternion.Euler(0, 180, 0);
    }
}
