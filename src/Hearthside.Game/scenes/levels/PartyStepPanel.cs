using Hearthside.Game.Core;
using Hearthside.Game.Level;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// The objective panel through the garden party: it names each step as it comes (the costume tent,
/// the balloon stall, the board over Dad, then the cake), so a player never has to guess the next one.
/// </summary>
public sealed class PartyStepPanel : ScriptComponent
{
    public LevelHandler? handler;

    /// <summary>The cake table's end zone: it comes on when Dad is dunked.</summary>
    public SceneObject? cake;

    /// <summary>The HUD's throw button: it comes up with an armful from the stall.</summary>
    public SceneObject? throwButton;

    private string _shown = string.Empty;

    /// <summary>The text key of the step she is on now.</summary>
    public string Step
    {
        get
        {
            if (cake is { ActiveInHierarchy: true })
            {
                return "objective.step.8.dunked";
            }

            if (handler?.FighterCopy is not { IsDestroyed: false } copy)
            {
                return "objective.step.8.party";
            }

            return copy.GetComponent<PlayerScript>() is { throwObjectsLeft: > 0 } && throwButton is { ActiveSelf: true } ? "objective.step.8.dunk" : "objective.step.8.balloons";
        }
    }

    protected override void OnEnable() => _shown = string.Empty;

    protected override void Update()
    {
        var step = Step;
        if (step == _shown || Gameplay_Script_Handler.gsh is not { IsDestroyed: false } g)
        {
            return;
        }

        _shown = step;
        g.smallobjective_text(step);
    }
}
