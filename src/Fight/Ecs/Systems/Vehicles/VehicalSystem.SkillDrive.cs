using RacketRoad.Engine.Animation;

namespace RacketRoad.Fight.Ecs.Systems.Vehicles;

// A hero's vehicle drives out along a path of n points, waits for the skill, and drives back. The
// progress counter runs to n on the way out, is pushed on by the skill's end, and passes 2n at home.
public sealed partial class VehicalSystem
{
    private const float CarAnimSpeed = 3;
    private const float PlaySkillSpeed = 90;

    private readonly int castBackId = Animator.Hash("castBack");
    private readonly int castFrontId = Animator.Hash("castFront");

    /// <summary>The vehicles of the front row back out of the convoy; the others pull ahead.</summary>
    private static bool BacksOut(GameEntity block) => block.VehicalComp.PosIdx % BoardSide.DeckCount == 0;

    /// <summary>Takes the next step of a hero's drive; false for a block that is not on one.</summary>
    private bool CheckSkillAct(GameEntity block)
    {
        if (!block.IsHeroTag || !block.HasActSkillComp)
            return false;

        var drive = block.ActSkillComp;
        var (progress, points) = (drive.CurIdx, drive.Path.Count);
        if (block.HasLerpDestComp)
        {
            // A drive that has not begun cuts a drift short; one under way waits for its own glide.
            if (progress == 0 && points > 0)
                Creep(block);
            return true;
        }

        // The first mark that fits applies: on short paths some coincide.
        if (progress == points - 2 || progress == points + 1)
            Creep(block);
        else if (progress == points - 1)
            drive.CurIdx++;
        else if (progress == points + 2)
            Launch(block);
        else if (progress == 2 * points)
            Creep(block);
        else if (progress > 2 * points)
            block.RemoveActSkillComp();
        else if (progress == 1)
            Launch(block);
        else if (progress != points) // At the far end the hero is casting.
            MoveToNextPos(block, PlaySkillSpeed);
        return true;
    }

    private void Creep(GameEntity block)
    {
        MoveToNextPos(block, CarAnimSpeed);
        PlayCastCarAnim(block);
    }

    private void PlayCastCarAnim(GameEntity block) => PlayCarAnim(block, BacksOut(block) ? castBackId : castFrontId);

    private static void Launch(GameEntity block)
    {
        MoveToNextPos(block, PlaySkillSpeed);
        if (CarOf(block) is var car && car.IsValid())
            FightWorld.Current.Show.CarLaunched(car, BacksOut(block));
    }

    private static void MoveToNextPos(GameEntity block, float speed)
    {
        var drive = block.ActSkillComp;
        var point = drive.CurIdx < drive.Path.Count ? drive.CurIdx + 1 : 2 * drive.Path.Count - drive.CurIdx;
        block.ReplaceLerpDestComp(block.Position, drive.Path[point], speed);
        drive.CurIdx++;
    }
}
