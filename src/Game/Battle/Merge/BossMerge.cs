/*
 * Builds and runs the hero seat of one truck, and also the likeness of a hero carried out of the
 * bag. Create makes the node and its grip; InitHeroData then fills it, with Spawn asking for the
 * figure and car of the hero and of any escort. Those models arrive through callbacks, so a Rider
 * holds null until then and the later methods allow for it. When the fight has built its side,
 * Show joins the views to its entities. A negative team id means a seat with no place on the
 * board.
 */
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Physics;
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Stages;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Battle.Views.Effects;
using RacketRoad.Game.Battle.Views.Props;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge;

/// <summary>The seat beside a truck: a hero, the hero's car and, for some, an escort with a car of its own.</summary>
public sealed class BossMerge : UnitPiece
{
    private const float EscortOffset = 4.6f;
    private const int HelpTipHero = 30004;
    internal const int SmokeEffect = 109;
    /// <summary>
    /// Herotype 5 to 7, both ends included, gets no bar in ShowHpBar.
    /// </summary>
    private const int FirstStoryType = 5;
    private const int LastStoryType = 7;

    private readonly ModelSet models = new();
    private Rider hero = new();
    private Rider escort = new();
    private Node? cage;
    private HpBar? hpBar;

    private BossMerge()
        : base(liftHeight: 7, restHeight: 0) { }

    public SoldierData HeroData { get; private set; }

    /// <summary>False for the hero of a story, who only rides along.</summary>
    public bool JoinBattle { get; set; } = true;

    protected override SoldierType Kind => SoldierType.Hero;

    /// <summary>
    /// Read only once HeroData is known to hold a hero: after the IsEmpty check, or once a figure
    /// has come.
    /// </summary>
    private EntityData_HeroCfg Row => EntityData_HeroCfgMgr.Instance[HeroData.SoldierId];

    public static BossMerge Create(Node parent, bool isPlayer)
    {
        var root = parent.AddChild(nameof(BossMerge));
        root.Add<View>();
        var seat = root.Add(new BossMerge { IsPlayer = isPlayer });
        // The box is 7 high and centred at 3.5, so it stands on the ground. Assemble leaves the
        // grip off until InitHeroData finds a hero to drag.
        seat.Assemble(new BoxCollider { Center = new(0, 3.5f, 0), Size = new(5.5f, 7, 10) });
        return seat;
    }

    /// <summary>
    /// Fills the seat with a hero, or empties it when the data is empty. A negative teamId skips
    /// TakeSeat and keeps the grip off, as the carried likeness needs.
    /// </summary>
    public void InitHeroData(int teamId, SoldierData data)
    {
        if (Index != teamId && teamId >= 0)
            TakeSeat(teamId);
        Grip.Enabled = IsPlayer && teamId >= 0 && !data.IsEmpty;
        // The same hero keeps his models and bar. The place and grip are settled above this, since
        // they can change while the data does not.
        if (data == HeroData)
            return;
        models.Clear();
        // New riders drop the old hero's figure and car, so nothing below can mistake them for the
        // new ones while the models load.
        RemoveHpBar();
        (HeroData, hero, escort) = (data, new Rider(), new Rider());
        if (data.IsEmpty)
            return;

        Spawn(hero, IsPlayer ? Row.Model : Row.EnemyModel, Row.Car, Vector3.Zero);
        if (Row.Herotype == StageStoryController.Caged)
            cage = Assets.Instantiate(Models.Cage, Model);
        if (EntityData_SummonCfgMgr.Instance.GetDataByID(Row.Gangster) is { } summon)
        {
            // Puts the escort on alternate sides from truck to truck, mirrored for the opponent.
            // For the player truck 1 gives -1 and truck 2 gives 1; for the opponent they give 1
            // and -1.
            var side = (teamId % 2 == 1) == IsPlayer ? -1 : 1;
            Spawn(
                escort,
                IsPlayer ? summon.PlayerSummonModel : summon.EnemySummonModel,
                summon.SummonCar,
                Vec.Right * (side * EscortOffset)
            );
        }
    }

    /// <summary>Hangs a bar over a seated hero who will fight. It stays through the battle.</summary>
    public void ShowHpBar()
    {
        // Removing the old bar first lets this be called again without stacking bars. If the
        // figure has not come yet no bar is made, and the callback in Spawn calls this again.
        RemoveHpBar();
        if (Index >= 0 && hero.Figure is { } figure && Row.Herotype is < FirstStoryType or > LastStoryType)
            hpBar = UILoadManager
                .Instance.GetPanel<UIHeroInfoLayer>()
                ?.AddHeroInfoPanel(HeroData, figure.Node, IsPlayer);
    }

    public void CutScene()
    {
        if (HeroData.SoldierId == HelpTipHero)
            UILoadManager.Instance.GetPanel<UIHeroInfoLayer>()?.HumanHelp(Node);
        hero.Car?.ShowTail(true);
    }

    /// <summary>
    /// Shows the seat that the fight built for this one: its block, and the hero and his escort with their cars. A
    /// rider whose model has not come yet is drawn once it comes.
    /// </summary>
    public void Show(BuiltSeat built)
    {
        GameManager.Show(built.Block, Node.Require<View>());
        if (HeroData.IsEmpty || built.Hero is not { } leader)
            return;
        // The bar is linked only to a hero who fights and whose figure is a PlayerView; otherwise
        // it is taken away.
        if (!built.RidesAlong && hero.Figure is PlayerView figure)
            figure.LinkHpBar(hpBar);
        else
            RemoveHpBar();
        Seat(hero, built.HeroCar, leader);
        if (built.Escort is { } follower)
            Seat(escort, built.EscortCar, follower);
        models.Release();

        // Joins one rider to its entities. A figure still on its way is left to DrawLater; a rider
        // for whom no model was asked is skipped.
        void Seat(Rider rider, GameEntity? car, GameEntity unit)
        {
            if (car is not null)
                GameManager.Show(car, rider.Car);
            if (rider.Figure is not null)
                GameManager.Show(unit, rider.Figure);
            else if (rider.Model is not null)
                DrawLater(unit, rider.Model);
        }
    }

    public void PlayCarSurrenderAnimal(string state) => hero.Car?.PlayAnim(state);

    public void OpenLight() => hero.Car?.Node.Get<BoxLight>()?.OpenLight();

    public void PlayAnimal() => (hero.Figure as AnimView)?.PlayAnim("Win");

    /// <summary>
    /// The cage exists only for a hero of the Caged type, but the smoke is spawned either way, 4
    /// above the seat.
    /// </summary>
    public void PlayCageBreak()
    {
        cage?.Destroy();
        EffectsManager.Instance.SpawnEffect(SmokeEffect, Node.Position + Vec.Up * 4, 1);
    }

    protected override void OnBeginDrag()
    {
        hero.Car?.UpdateShadow(false);
        base.OnBeginDrag();
    }

    /// <summary>Over the bag only the card of the hero shows, and his bar goes with him.</summary>
    protected override void OnDrag()
    {
        base.OnDrag();
        if (hpBar.Exists())
            hpBar.Node.SetActive(Model.ActiveSelf);
    }

    /// <summary>
    /// Undoes what the drag hid, whether or not the piece was dropped: the drag may have ended over
    /// the bag with the bar switched off.
    /// </summary>
    protected override void OnEndDrag(bool dropped)
    {
        hero.Car?.UpdateShadow(true);
        if (hpBar.Exists())
            hpBar.Node.SetActive(true);
        base.OnEndDrag(dropped);
    }

    /// <summary>
    /// LiftedCard also calls this, to throw away the carried likeness when the gesture ends.
    /// </summary>
    public override void Recycle()
    {
        models.Clear();
        RemoveHpBar();
        Node.Destroy();
    }

    private void RemoveHpBar()
    {
        if (hpBar.Exists())
            hpBar.Node.Destroy();
    }

    /// <summary>
    /// Index is set before listening, so a refill through UpdateTeamHero finds the seat already
    /// taken and changes only the hero. An opponent's seat does not listen.
    /// </summary>
    private void TakeSeat(int teamId)
    {
        Index = teamId;
        Node.Position = TeamPos.Instance.GetTeamHeroTransform(teamId, IsPlayer).Position;
        if (IsPlayer)
            ListenerType.UpdateTeamHero.Listen(
                this,
                () => InitHeroData(teamId, GameDataMgr.Instance.PlatformData.GetHeroData(teamId))
            );
    }

    /// <summary>
    /// Asks for a rider's figure and, if the car table has the id, the car. Without a car row the
    /// rider sits at the bare place, with no Heropos offset.
    /// </summary>
    private void Spawn(Rider rider, string figure, int carId, Vector3 place)
    {
        var car = EntityData_CarCfgMgr.Instance.GetDataByID(carId);
        (rider.Model, rider.Seat) = (figure, place + (car is null ? Vector3.Zero : new Vector3([.. car.Heropos])));
        models.Add(
            figure,
            Model,
            rider.Seat,
            view =>
            {
                rider.Figure = view;
                view.Node.LocalRotation = Facing;
                // The escort comes through here too, but the bar belongs to the hero alone.
                if (rider == hero)
                    ShowHpBar();
            }
        );
        if (car is null)
            return;
        models.Add(
            IsPlayer ? car.Model : car.ModelEnemy,
            Model,
            place + new Vector3(0, car.InitialY, car.InitialZ),
            view =>
            {
                rider.Car = (CarView)view;
                // The opponent's car is mirrored along x.
                view.Node.LocalScale = new Vector3(IsPlayer ? 1 : -1, 1, 1);
                // A likeness without a seat casts no car shadow.
                rider.Car.UpdateShadow(Index >= 0);
            }
        );
    }

    private sealed class Rider
    {
        /// <summary>The name of the rider's model, once one has been asked for.</summary>
        public string? Model { get; set; }

        /// <summary>Where the rider sits on the seat.</summary>
        public Vector3 Seat { get; set; }

        public View? Figure { get; set; }

        public CarView? Car { get; set; }
    }
}
