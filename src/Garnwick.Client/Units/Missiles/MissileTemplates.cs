namespace Garnwick.Client.Units.Missiles;

public static class MissileTemplates
{
    public static void Register() => Templates.Register(RangeSkill.TemplateName, new Template<RangeSkill>(() => new RangeSkill()));
}
