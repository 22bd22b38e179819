/*
 * Spawns clouds at this object's position with random height, scale and speed. Start fills the sky
 * through Prewarm, then AttemptSpawn re-arms itself with Invoke, so a changed spawnInterval counts
 * from the next arming. Awan then moves each cloud and removes it.
 */
namespace Kendara.Game;

/// <summary>Keeps the sky busy: ten clouds spread out at start, then a new one every <c>spawnInterval</c> seconds.</summary>
public sealed class CloudGeneratorScript : Behaviour
{
    public GameObject[] clouds = Array.Empty<GameObject>();
    public float spawnInterval = 6;
    public float minSpeed = 0.3f;
    public float maxSpeed = 0.7f;
    public GameObject? endPoint;
    Vector3 startPos;

    protected override void Start()
    {
        startPos = transform.position;
        Prewarm();
        Invoke(nameof(AttemptSpawn), spawnInterval);
    }

    void Prewarm()
    {
        for (var d = 0; d <= 18; d += 2) SpawnCloud(startPos + Vector3.right * d);
    }

    void AttemptSpawn()
    {
        SpawnCloud(startPos);
        Invoke(nameof(AttemptSpawn), spawnInterval);
    }

    void SpawnCloud(Vector3 p)
    {
        // With fewer than four templates nothing spawns; with more, only the first four are drawn,
        // since the integer Range excludes its upper bound.
        if (clouds.Length < 4) return;
        var cloud = Instantiate(clouds[Random.Range(0, 4)]);
        cloud.SetActive(true);
        cloud.transform.position = new Vector3(p.x, Random.Range(p.y - 2.5f, p.y + 1), p.z);
        var s = Random.Range(0.8f, 1.2f);
        cloud.transform.localScale = new Vector3(s, s, 0);
        var awan = cloud.GetComponent<Awan>();
        awan?.StartFloating(Random.Range(minSpeed, maxSpeed), endPoint != null ? endPoint.transform.position.x : float.PositiveInfinity);
    }
}
