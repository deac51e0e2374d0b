namespace Wrenlow.State;

// The per-page values under the numbered names the screens still use (1: page 0, 2: page 1). Each is the
// page's own field, so a screen may pass one by ref; they go once every screen reads Pages[page].
public partial class GameState
{
    public ref long EggStamp1 => ref Pages[0].EggStamp;
    public ref int EggSeconds1 => ref Pages[0].EggSeconds;
    public ref long EggStamp2 => ref Pages[1].EggStamp;
    public ref int EggSeconds2 => ref Pages[1].EggSeconds;
    public ref int EggState1 => ref Pages[0].EggState;
    public ref int EggState2 => ref Pages[1].EggState;
    public ref int EggBird1 => ref Pages[0].EggBird;
    public ref int EggBird2 => ref Pages[1].EggBird;

    public ref bool VideoEggBoost1 => ref Pages[0].VideoEggBoost;
    public ref bool VideoEggBoost2 => ref Pages[1].VideoEggBoost;
    public ref bool VideoFeeder1 => ref Pages[0].VideoFeeder;
    public ref bool VideoFeeder2 => ref Pages[1].VideoFeeder;
    public ref long VideoEggBoost1Stamp => ref Pages[0].VideoEggBoostStamp;
    public ref int VideoEggBoost1Seconds => ref Pages[0].VideoEggBoostSeconds;
    public ref long VideoEggBoost2Stamp => ref Pages[1].VideoEggBoostStamp;
    public ref int VideoEggBoost2Seconds => ref Pages[1].VideoEggBoostSeconds;
    public ref long VideoFeeder1Stamp => ref Pages[0].VideoFeederStamp;
    public ref int VideoFeeder1Seconds => ref Pages[0].VideoFeederSeconds;
    public ref long VideoFeeder2Stamp => ref Pages[1].VideoFeederStamp;
    public ref int VideoFeeder2Seconds => ref Pages[1].VideoFeederSeconds;

    public ref bool EggBoost1 => ref Pages[0].EggBoost;
    public ref bool EggBoost2 => ref Pages[1].EggBoost;
    public ref bool Feeder1 => ref Pages[0].Feeder;
    public ref bool Feeder2 => ref Pages[1].Feeder;
}
