namespace Zuppets.Game.Stage;

/// <summary>
/// The rules of one stage without its screen: the clock shared by both parts, stars, time stop, miss
/// grace, catch counting, the part change and the time refill. The stage manager drives it each frame and
/// shows what it reports.
/// </summary>
public sealed class StageFlow
{
    public readonly StageInfo info;
    public readonly StageClock clock = new();
    public readonly StarTracker stars;
    public readonly FreezeTimer freeze = new();

    public byte cur_part;
    public byte clear_type = StageMode.Playing;
    public bool ingame_running;
    public bool retried;
    public bool hurryup_able = true;
    public float accel_val = 1f;
    public float misstouch_revision_time = float.NegativeInfinity;

    public readonly byte[] hidden_zuppet_num = new byte[StageRows.PartsPerStage];
    public byte total_answer;
    public byte total_caught_num;
    public int caught_zuppet_count;

    public StageFlow(StageInfo info)
    {
        this.info = info;
        clock.Set(info.time_minutes, info.time_seconds);
        stars = new StarTracker(info.star_data[0], info.star_data[1]);
    }

    public bool InPlay => clear_type == StageMode.Playing && ingame_running;
    public int HiddenInPart => hidden_zuppet_num[cur_part];
    public int LeftInPart => Math.Max(HiddenInPart - caught_zuppet_count, 0);

    /// <summary>Draws both parts' hidden counts; <paramref name="limits"/> holds what each part can place.</summary>
    public void DrawHiddenCounts(int[] limits, Func<int, int, int> rangeInt, List<string> problems)
    {
        for (int p = 0; p < StageRows.PartsPerStage; p++)
        {
            int n = HiddenCountDraw.Draw(info.min_zuppet[p], info.max_zuppet[p], limits[p], rangeInt, out var adjusted);
            if (adjusted)
                problems.Add($"part {p}: hidden count [{info.min_zuppet[p]}, {info.max_zuppet[p]}) does not fit {limits[p]} places; hiding {n}");
            hidden_zuppet_num[p] = (byte)n;
        }
        total_answer = (byte)(hidden_zuppet_num[0] + hidden_zuppet_num[1]);
    }

    /// <summary>One frame: the clock (unless stopped) and then the stars, only while in play.</summary>
    public void Step(float delta, List<FlowEvent> events)
    {
        if (!InPlay || freeze.freeze_able) return;
        bool over = clock.Tick(delta);
        if (clock.SecondsChanged()) events.Add(FlowEvent.ClockText);
        if (over)
        {
            clear_type = StageMode.Lost;
            events.Add(FlowEvent.TimeOver);
        }
        foreach (int star in stars.Update(clock.left_per))
        {
            events.Add(star switch { 3 => FlowEvent.StarLost3, 2 => FlowEvent.StarLost2, _ => FlowEvent.StarLost1 });
            accel_val = StarTracker.AccelAfterLosing(star, accel_val);
            if (star == 2 && hurryup_able)
            {
                hurryup_able = false;
                events.Add(FlowEvent.HurryUp);
            }
        }
    }

    /// <summary>
    /// Judges a tap on the background at engine time <paramref name="now"/>. A penalty or a bracelet starts
    /// the 0.2 s grace; the caller pays a bracelet when told so.
    /// </summary>
    public MissOutcome Miss(float now, bool freeBraceletPending, bool braceletOn, int bracelets)
    {
        var outcome = MissJudge.Judge(clear_type, now, misstouch_revision_time, freeBraceletPending, braceletOn, bracelets);
        if (outcome == MissOutcome.Forgiven) return outcome;
        misstouch_revision_time = now + MissJudge.GraceSeconds;
        if (outcome == MissOutcome.Penalty) clock.Penalise();
        return outcome;
    }

    /// <summary>Counts a tapped creature; the part or the stage ends with the last one.</summary>
    public CatchResult Catch()
    {
        if (clear_type != StageMode.Playing) return CatchResult.Ignored;
        total_caught_num++;
        caught_zuppet_count++;
        if (caught_zuppet_count < HiddenInPart) return CatchResult.Counted;
        return PartDone();
    }

    /// <summary>
    /// A part is done: all its creatures were caught, or it has none at all (bad data), in which case the
    /// caller runs this at once so the stage stays winnable.
    /// </summary>
    public CatchResult PartDone()
    {
        clear_type = StageMode.Cleared;
        return cur_part == 0 ? CatchResult.PartCleared : CatchResult.StageCleared;
    }

    /// <summary>The second part is laid out; the clock keeps its value.</summary>
    public void BeginPartOne()
    {
        cur_part = 1;
        caught_zuppet_count = 0;
        hurryup_able = true;
    }

    /// <summary>Play resumes after the curtain opened on part 1.</summary>
    public void EndPartChange() => clear_type = StageMode.Playing;

    /// <summary>The player watched the video: full time again, all stars held, play resumes; found creatures stay found.</summary>
    public void Refill()
    {
        ingame_running = true;
        clock.Refill();
        clear_type = StageMode.Playing;
        stars.HoldAll();
        retried = true;
        hurryup_able = true;
    }
}
