namespace Game.Visuals;

/// <summary>
/// The hue, saturation and value cycling both colour animators share: each channel has a speed per
/// second and a range; with ping-pong a value outside its range turns its channel's speed round (the
/// animator's own speed, so the turn lasts), without it a value above its maximum starts again at the
/// minimum; then every channel advances by its speed times the frame time.
/// </summary>
public sealed class HsvCycle
{
    public bool pingPong;
    public float hueSpeed;
    public float minHue;
    public float maxHue;
    public float satSpeed;
    public float minSat = 1f;
    public float maxSat = 1f;
    public float valSpeed;
    public float minVal = 1f;
    public float maxVal = 1f;

    /// <summary>Advances the three values one frame.</summary>
    public void Step(ref float hue, ref float sat, ref float val, float deltaTime)
    {
        hue = Channel(ref hueSpeed, hue, minHue, maxHue, deltaTime);
        sat = Channel(ref satSpeed, sat, minSat, maxSat, deltaTime);
        val = Channel(ref valSpeed, val, minVal, maxVal, deltaTime);
    }

    private float Channel(ref float speed, float current, float min, float max, float deltaTime)
    {
        if (pingPong)
        {
            if (current > max || current < min)
            {
                speed = -speed;
            }
        }
        else if (current > max)
        {
            current = min;
        }

        return current + (speed * deltaTime);
    }
}
