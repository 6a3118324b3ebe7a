/*
 * Gives each sheet entering the trigger a place in a growing stack. The sheet is first stopped on
 * the belt, then given a slot and a hop routine, and finally registered with the attractor, which
 * may happen well before it lands. The three counters hold the next free slot and only move
 * forward, so collecting sheets does not free their places.
 */
using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The end of the conveyor: each arriving sheet comes off the belt and hops in a little arc into the next free
/// slot of a grid that fills row by row and layer by layer, then waits there for the collection point.
/// </summary>
public sealed class PaperStackManager : Behaviour
{
    public int gridWidth = 5;
    /// <summary>
    /// Counts rows along the track's Z axis, not upwards; layerHeight sets the vertical step.
    /// </summary>
    public int gridHeight = 5;
    public float paperSpacing = 0.2f;
    public float layerHeight = 0.5f;
    public Transform? stackOrigin;
    public float moveDuration = 0.8f;
    public float bounceHeight = 0.5f;
    public Transform? paperStart;
    public PaperAttractor? attractor;

    private int currentX;
    private int currentY;
    private int currentLayer;

    private static readonly Quaternion LyingFlat = Rotations.Euler(90f, 0f, 0f);

    protected override void OnTriggerEnter(Collider other)
    {
        var sheet = other.GameObject;
        if (!sheet.CompareTag(Paper.PaperTag)) return;
        // Without this Paper.Update would keep moving the sheet forward while the hop places it.
        sheet.GetComponent<Paper>()?.StopConveyorMovement();
        AddPaperToStack(sheet);
        attractor?.AddPaper(sheet);
    }

    public void AddPaperToStack(GameObject sheet)
    {
        var origin = stackOrigin != null ? stackOrigin.Position : Transform.Position;
        int x = currentX, y = currentY, layer = currentLayer;
        // Has to precede the routine, which takes the start of its arc from the sheet's position.
        if (paperStart != null) sheet.Transform.Position = paperStart.Position;
        AdvanceSlot();
        // With the defaults the 7th sheet has x = 1, y = 1 and lands at (0.2, 0, 0.2) from the
        // origin; the 26th opens layer 1 at (0, 0.5, 0).
        var target = origin + new Vector3(paperSpacing * x, layerHeight * layer, paperSpacing * y);
        StartRoutine(MovePaperWithBounce(sheet, target, LyingFlat));
    }

    private void AdvanceSlot()
    {
        // Counts like an odometer: a full row carries into the next row, a full grid into the next
        // layer. A width or height below 1 acts as 1.
        if (++currentX < gridWidth) return;
        currentX = 0;
        if (++currentY < gridHeight) return;
        currentY = 0;
        currentLayer++;
    }

    private IEnumerator MovePaperWithBounce(GameObject sheet, Vector3 target, Quaternion targetRotation)
    {
        var transform = sheet.Transform;
        var start = transform.Position;
        var startRotation = transform.Rotation;
        float elapsed = 0f;
        while (elapsed < moveDuration)
        {
            // The sheet can be destroyed between frames, so this is checked after every wait, here
            // and once more below.
            if (sheet.IsDestroyed) yield break;
            float t = elapsed / moveDuration;
            // The lift is 0 at the start, bounceHeight halfway and back to 0 at the end.
            var arc = new Vector3(0f, MathF.Sin(t * MathF.PI) * bounceHeight, 0f);
            transform.SetPositionAndRotation(
                Vectors.Lerp(start, target, t) + arc,
                Quaternion.Normalize(Quaternion.Lerp(startRotation, targetRotation, t)));
            elapsed += Time.DeltaTime;
            yield return null;
        }
        if (sheet.IsDestroyed) yield break;
        // The loop ends before t is set to 1, so the exact slot is written here. A moveDuration of
        // 0 skips the loop and its division and comes straight to this.
        transform.SetPositionAndRotation(target, targetRotation);
    }
}
