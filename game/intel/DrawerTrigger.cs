using Dossier.Engine;

namespace Dossier.Game;

/// <summary>A volume of its own in front of a cabinet: the runner entering it shrinks the cabinet away.</summary>
public sealed class DrawerTrigger : Behaviour
{
    public Drawer? drawer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) drawer?.HideDrawer();
    }
}
