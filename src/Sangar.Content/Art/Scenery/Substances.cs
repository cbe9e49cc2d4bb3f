using Sangar.Content.Templates;
using Sangar.Game.Player;

namespace Sangar.Content.Art.Scenery;

/// <summary>Tells bullets what scenery is made of.</summary>
public static class Substances
{
    /// <summary>Gives the object's colliders the substance's impact effect.</summary>
    public static void MadeOf(this SceneObject solid, Substance substance) =>
        solid.Add(
            new HitBox
            {
                AttachImpact = false,
                ImpactDuraible = Effects.ImpactSeconds,
                ImpactObj = substance switch
                {
                    Substance.Sand => Effects.SandImpact,
                    Substance.Snow => Effects.SnowImpact,
                    Substance.Wood => Effects.WoodImpact,
                    Substance.Metal => Effects.MetalImpact,
                    _ => Effects.StoneImpact,
                },
            }
        );
}
