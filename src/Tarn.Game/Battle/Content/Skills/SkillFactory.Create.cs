using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Skills;

/// <summary>The visible augments the registry creates: the rolling log, the stun mark and the scarecrow.</summary>
public sealed partial class SkillFactory
{
    public const string RollingLogTemplate = "spineAni/AugmentSkill_14";
    public const string StunMarkTemplate = "spineAni/AugmentSkill_17";
    public const string ScarecrowTemplate = "spineAni/AugmentSkill_192021";
    /// <summary>A rolling log starts at x in [-LogHalfWidth, LogHalfWidth) and around the wall's line.</summary>
    public const int LogHalfWidth = 210, LogBelowWall = 50, LogAboveWall = 100;

    /// <summary>A visible augment of <paramref name="id"/> under <paramref name="parent"/>, set up; null for an id without one.</summary>
    public AugmentSkill? create(int id, Node parent)
    {
        var path = id switch
        {
            TarnGame.AugLog => RollingLogTemplate,
            Enemy.StunMarkId => StunMarkTemplate,
            _ => null,
        };
        if (path == null) return null;
        var skill = instantiate<AugmentSkill>(path);
        if (skill == null) return null;
        if (id == TarnGame.AugLog)
        {
            var wallY = TarnGame.ins?.wallY ?? 0;
            skill.Node.AnchoredPosition = new Vector2(
                GameRandom.Range(-LogHalfWidth, LogHalfWidth), GameRandom.Range(wallY - LogBelowWall, wallY + LogAboveWall));
        }
        skill.Node.SetParent(parent);
        skill.init(id);
        skill.init2();
        if (skill is AugmentSkill_14 log) log.setState(augment14_isLong, augment14_isBurning);
        return skill;
    }

    public void releaseRollingLog(Node sceneRoot) => create(TarnGame.AugLog, sceneRoot);

    /// <summary>A scarecrow of <paramref name="form"/> in the battle layer, set up and making its entrance; the controller places it.</summary>
    public BaseFighter? createScarecrow(Node sceneRoot, int form, Action<Vector2> onTaunt, Action onGone)
    {
        var decoy = instantiate<AugmentSkill_192021>(ScarecrowTemplate);
        if (decoy == null) return null;
        decoy.Node.SetParent(sceneRoot);
        decoy.init2();
        decoy.setState(form);
        decoy.tocb = onTaunt;
        decoy.ccb = onGone;
        return decoy;
    }

    /// <summary>A node made from the template at <paramref name="path"/> with its <typeparamref name="T"/>; null (and no node) when either is missing.</summary>
    private static T? instantiate<T>(string path) where T : Component
    {
        var node = LoaderManager.loadLocalRes<Template>(path)?.Instantiate(null);
        if (node == null) return null;
        var component = node.GetComponent<T>();
        if (component == null) node.Destroy();
        return component;
    }
}
