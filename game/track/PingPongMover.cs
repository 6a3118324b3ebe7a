/*
 * Steps world x by speed times the frame time and writes the position back, with movingRight
 * holding the direction between frames.
 */
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>Slides its object from side to side between two world x positions, turning at each end.</summary>
public sealed class PingPongMover : Behaviour
{
    public float speed = 1.5f;
    public float minX = -1.3f;
    public float maxX = 2.3f;
    public bool movingRight = true;

    protected override void Update()
    {
        var position = Transform.Position;
        if (movingRight)
        {
            position.X += speed * Time.DeltaTime;
            if (position.X >= maxX)
            {
                // Landing exactly on the bound drops the overshoot: from 2.25, a step of 0.1 ends
                // at 2.3, not 2.35.
                position.X = maxX;
                movingRight = false;
            }
        }
        else
        {
            position.X -= speed * Time.DeltaTime;
            if (position.X <= minX)
            {
                position.X = minX;
                movingRight = true;
            }
        }
        Transform.Position = position;
    }
}
