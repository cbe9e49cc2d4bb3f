using Sangar.Game.Npc;

namespace Sangar.Game.Missions;

/// <summary>A note in the scene of who the companions are and where they may hide. Nothing reads it.</summary>
public sealed class CompanianWaveControl : Component
{
    public string CompanianTag = "";
    public List<CoverNode> AvailableCoverNodes = [];
}
