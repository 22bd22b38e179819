namespace Kendara.Game;

/// <summary>A drifting cloud: moves along its right axis and is removed past <c>_endposX</c>.</summary>
public sealed class Awan : Behaviour
{
    public float _speed = 2;
    public float _endposX;

    public void StartFloating(float speed, float endPosX)
    {
        _speed = speed;
        _endposX = endPosX;
    }

    protected override void Update()
    {
        transform.Translate(transform.right * (_speed * Time.deltaTime));
        if (transform.position.x > _endposX) Destroy(gameObject);
    }
}
