using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Skills;

/// <summary>The visible augments the registry creates.</summary>
public sealed partial class SkillFactory
{
    public const string StunMarkTemplate = "spineAni/AugmentSkill_17";

    /// <summary>A visible augment of <paramref name="id"/> under <paramref name="parent"/>, set up; null for an id without one.</summary>
    public AugmentSkill? create(int id, Node parent)
    {
        var path = id switch
        {
            17 => StunMarkTemplate,
            _ => null,
        };
        if (path == null) return null;
        var node = LoaderManager.loadLocalRes<Template>(path)?.Instantiate(null);
        if (node == null) return null;
        var skill = node.GetComponent<AugmentSkill>();
        if (skill == null)
        {
            node.Destroy();
            return null;
        }
        node.SetParent(parent);
        skill.init(id);
        skill.init2();
        return skill;
    }
}
