/*
 * Turns the world's particles and trails into textured quads that face the camera. Draw3D first
 * asks HasWork which blend modes have anything to show, then runs DrawPass once for each of those.
 * A pass opens one quad batch, into which DrawParticles and DrawTrail emit their corners. Effect
 * positions are converted to GL space before any geometry is worked out, so the camera position
 * must be given in GL space too.
 */
using System.Numerics;
using Dossier.Engine;
using Raylib_cs;
using EngineColor = Dossier.Engine.Color;

namespace Dossier.Desktop;

/// <summary>
/// Draws particles as camera-facing quads and trails as ribbons, in one immediate-mode batch per blend mode
/// (alpha first, then additive), after the opaque meshes. Effects test against depth but do not write it, so
/// overlapping smoke and sparks never cut holes in each other. A soft round sprite, generated on first use,
/// rounds the particles and feathers the trails' edges.
/// </summary>
public sealed class EffectsRenderer
{
    private const int SpriteSize = 32;
    private Texture2D sprite;
    private bool hasSprite;

    public void Draw3D(World world, Vector3 cameraGlPosition)
    {
        var effects = world.Effects;
        bool alpha = HasWork(effects, EffectBlend.Alpha);
        bool additive = HasWork(effects, EffectBlend.Additive);
        if (!alpha && !additive) return;
        EnsureSprite();
        // rlgl draws queued vertices under the state in force at the flush, so whatever was queued
        // earlier must go out before depth writes and culling are switched off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        if (alpha) DrawPass(effects, EffectBlend.Alpha, cameraGlPosition);
        if (additive) DrawPass(effects, EffectBlend.Additive, cameraGlPosition);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Lets an idle blend mode cost no pass, and a world without visible effects no sprite. A trail
    /// needs two vertices, because one makes no quad.
    /// </summary>
    private static bool HasWork(EffectsSystem effects, EffectBlend blend)
    {
        var particleEffects = effects.ParticleEffects;
        for (int i = 0; i < particleEffects.Count; i++)
            if (particleEffects[i].BlendMode == blend && particleEffects[i].ParticleCount > 0) return true;
        var trails = effects.Trails;
        for (int i = 0; i < trails.Count; i++)
            if (trails[i].BlendMode == blend && TrailVertexCount(trails[i]) >= 2) return true;
        return false;
    }

    private void DrawPass(EffectsSystem effects, EffectBlend blend, Vector3 camera)
    {
        Raylib.BeginBlendMode(blend == EffectBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(sprite.Id);
        // All effects of the pass share this Begin, so each must emit its corners in fours; a
        // stray vertex would shift every quad after it.
        Rlgl.Begin(DrawMode.Quads);
        var particleEffects = effects.ParticleEffects;
        for (int i = 0; i < particleEffects.Count; i++)
            if (particleEffects[i].BlendMode == blend) DrawParticles(particleEffects[i], camera);
        var trails = effects.Trails;
        for (int i = 0; i < trails.Count; i++)
            if (trails[i].BlendMode == blend) DrawTrail(trails[i], camera);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
    }

    private static void DrawParticles(ParticleEffect effect, Vector3 camera)
    {
        foreach (ref readonly var p in effect.Particles)
        {
            var center = GlSpace.Point(p.WorldPosition);
            // The basis is worked out per particle, towards the camera's position rather than
            // along its view direction.
            FacingBasis(center, camera, out var right, out var up);
            float half = p.Size * 0.5f;
            var r = right * half;
            var u = up * half;
            SetColor(p.Color);
            // Corners run counter-clockwise as the camera sees them, from bottom left; v is 1 at
            // the bottom because image rows count from the top.
            Corner(center - r - u, 0f, 1f);
            Corner(center + r - u, 1f, 1f);
            Corner(center + r + u, 1f, 0f);
            Corner(center - r + u, 0f, 0f);
        }
    }

    /// <summary>One quad per pair of neighbouring samples, from the oldest point to the object's current position.</summary>
    private static void DrawTrail(TrailEffect trail, Vector3 camera)
    {
        int n = TrailVertexCount(trail);
        if (n < 2) return;
        var previous = RibbonVertex(trail, 0, n, camera);
        for (int i = 1; i < n; i++)
        {
            var next = RibbonVertex(trail, i, n, camera);
            SetColor(previous.Color);
            // Holding u at 0.5 while v goes from 0 to 1 across the ribbon fades both edges but not
            // the ends. Going round the quad in this order keeps it from crossing itself.
            Corner(previous.Position - previous.Side, 0.5f, 0f);
            Corner(previous.Position + previous.Side, 0.5f, 1f);
            SetColor(next.Color);
            Corner(next.Position + next.Side, 0.5f, 1f);
            Corner(next.Position - next.Side, 0.5f, 0f);
            // Neighbouring quads share this edge exactly, so the ribbon has no gaps.
            previous = next;
        }
    }

    /// <summary>
    /// Three stored points and a head that has moved on give 4 vertices, hence 3 quads.
    /// </summary>
    private static int TrailVertexCount(TrailEffect trail) => trail.PointCount + (HasHead(trail) ? 1 : 0);

    /// <summary>
    /// The head counts only when it is more than 0.0001 units from the newest point (1e-8 is that
    /// distance squared); closer, the last quad would have almost no length. The PointCount test
    /// must come before GetPoint, or an empty trail would ask for index -1.
    /// </summary>
    private static bool HasHead(TrailEffect trail) =>
        trail.Emitting && trail.PointCount > 0 &&
        Vector3.DistanceSquared(trail.GetPoint(trail.PointCount - 1).Position, trail.HeadPosition) > 1e-8f;

    private static Vector3 TrailPosition(TrailEffect trail, int index) =>
        GlSpace.Point(index < trail.PointCount ? trail.GetPoint(index).Position : trail.HeadPosition);

    private static RibbonPoint RibbonVertex(TrailEffect trail, int index, int count, Vector3 camera)
    {
        var position = TrailPosition(trail, index);
        // The direction spans both neighbours, which smooths bends; at either end the clamped
        // index leaves just the one segment.
        var along = TrailPosition(trail, Math.Min(index + 1, count - 1)) - TrailPosition(trail, Math.Max(index - 1, 0));
        float age = index < trail.PointCount ? trail.GetPoint(index).Age : 0f;
        // Age 0 gives the start width and colour, age Time or more the end ones. With Time 2, age
        // 1 and widths 0.4 to 0, t is 0.5, the width 0.2 and the side vector 0.1 long. A Time of
        // zero or less uses the end values.
        float t = trail.Time > 0f ? Math.Clamp(age / trail.Time, 0f, 1f) : 1f;
        float width = trail.StartWidth + (trail.EndWidth - trail.StartWidth) * t;
        var side = Vector3.Cross(along, camera - position);
        float length = side.Length();
        // The cross product vanishes where the trail points straight at the camera; a zero side
        // then pinches the ribbon instead of dividing by zero.
        side = length > 1e-6f ? side * (width * 0.5f / length) : Vector3.Zero;
        return new RibbonPoint(position, side, EngineColor.Lerp(trail.StartColor, trail.EndColor, t));
    }

    private static void FacingBasis(Vector3 center, Vector3 camera, out Vector3 right, out Vector3 up)
    {
        var toCamera = camera - center;
        float distance = toCamera.Length();
        toCamera = distance > 1e-6f ? toCamera / distance : Vector3.UnitZ;
        right = Vector3.Cross(Vector3.UnitY, toCamera);
        float length = right.Length();
        // With the camera straight above or below, the cross product with the Y axis is almost
        // zero, so a fixed X axis stands in.
        right = length > 1e-4f ? right / length : Vector3.UnitX;
        up = Vector3.Cross(toCamera, right);
    }

    private static void SetColor(EngineColor c) => Rlgl.Color4f(c.R, c.G, c.B, c.A);

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void EnsureSprite()
    {
        // Made here rather than at construction because loading a texture needs a live GL context.
        if (hasSprite) return;
        var image = Raylib.GenImageGradientRadial(SpriteSize, SpriteSize, 0f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        sprite = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(sprite, TextureFilter.Bilinear);
        hasSprite = true;
    }

    /// <summary>
    /// Side reaches from the centre line to one edge, so it is half the ribbon's width.
    /// </summary>
    private readonly record struct RibbonPoint(Vector3 Position, Vector3 Side, EngineColor Color);
}
