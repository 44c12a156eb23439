namespace Gleam.Game;

/// <summary>A rope of hinged links between two fixed end pieces. A golden one also stops blasts.</summary>
public sealed class QX_Chain : Component
{
    const float LINK_LENGTH = 0.5f;
    const int GOLDEN_ORDER_RAISE = 2;
    const float MAX_TUMBLE = 100;

    // Two pictures each, used in turn.
    public required IReadOnlyList<Sprite> chain_sprites;
    public required IReadOnlyList<Sprite> golden_chain_sprites;

    public required Func<Node> part_template;
    public required Func<Node> edge_template;

    /// <summary>The start piece, the links in order, the end piece.</summary>
    public readonly List<Node> pieces = [];

    public bool is_block_booster_chain;

    readonly List<SpriteRenderer> golden_chain_effect_sr = [];
    readonly TimedAnimation flash = new(0.6f);

    static float LinkLength => LINK_LENGTH * QX_World.instance.GetBallSize();

    public void Create(Vector2 start_pos, Vector2 end_pos, bool block_booster_chain)
    {
        is_block_booster_chain = block_booster_chain;
        var span = end_pos - start_pos;

        // An odd count starts and ends the chain with the same picture.
        int links = (int)(span.Length() / LinkLength) | 1;

        AddEndPiece(start_pos, span.Angle());
        for (int i = 0; i < links; i++) AddLink(i, start_pos + span * i / links + span.Normalized() * LinkLength / 2, span.Angle());
        AddEndPiece(end_pos, span.Angle());
        JoinPieces();
    }

    /// <summary>Hangs an object from one of the two end pieces, which from then on swings with it.</summary>
    public Hinge Hang(QX_Object obj, Node end_piece)
    {
        var end_body = end_piece.Get<Body>();
        end_body.Kind = BodyKind.Dynamic;

        // The chain runs to the object's centre, and the links inside the object would push it about for ever.
        foreach (var piece in pieces.Where(piece => Vector2.Distance(piece.Position, obj.Position) < obj.GetSize() / 2 + LinkLength))
            piece.Get<BoxCollider>().Enabled = false;

        var joint = obj.Node.Add(new Hinge { ConnectedBody = end_body });
        obj.chain_joint.Add(joint);
        return joint;
    }

    /// <summary>Lets the chain go: it falls through everything and tumbles in front of the board.</summary>
    public void Drop(int order_raise)
    {
        foreach (var piece in pieces)
        {
            var body = piece.Get<Body>();
            body.Kind = BodyKind.Dynamic;
            body.AngularVelocity += Rng.Decor.Range(-MAX_TUMBLE, MAX_TUMBLE);
            body.AngularDamping = 0;
            piece.Get<BoxCollider>().Enabled = false;
        }
        Node.RaiseOrder(order_raise);
    }

    public void PlayGoldenEffect() => flash.Start();

    public override void Step()
    {
        if (!flash.Step(Time.Delta, out float t)) return;
        foreach (var glow in golden_chain_effect_sr)
        {
            glow.SetGlow(0.5f * MathF.Abs(float.SinPi(2 * t)));
            glow.Node.SetActive(t < 1);
        }
    }

    void AddEndPiece(Vector2 position, float angle)
    {
        var piece = AddPiece(edge_template, position, angle, BoardLayers.Links);
        piece.SpriteNamed("sprite").SortingOrder = QX_StaticRules.DRAW_ORDER_CHAIN_EDGE;
    }

    void AddLink(int index, Vector2 position, float angle)
    {
        var link = AddPiece(part_template, position, angle, is_block_booster_chain ? BoardLayers.BlocksBoosters : BoardLayers.Links);
        var picture = link.SpriteNamed("sprite");
        picture.Sprite = (is_block_booster_chain ? golden_chain_sprites : chain_sprites)[index % 2];
        picture.SortingOrder = index % 2 == 0 ? QX_StaticRules.DRAW_ORDER_CHAIN_B : QX_StaticRules.DRAW_ORDER_CHAIN_A;
        if (is_block_booster_chain) picture.SortingOrder += GOLDEN_ORDER_RAISE;

        var glow = link.SpriteNamed("addative");
        glow.HideOver(picture);
        golden_chain_effect_sr.Add(glow);
    }

    Node AddPiece(Func<Node> template, Vector2 position, float angle, int layer)
    {
        var piece = template();
        var box = piece.Get<BoxCollider>();
        box.Layer = layer;
        piece.SetParent(Node);
        piece.Position = position;
        piece.Rotation = angle;
        piece.WorldScale = new Vector2(LinkLength / box.Size.X);
        pieces.Add(piece);
        return piece;
    }

    /// <summary>Links meet tip to tip, and meet the end pieces at those pieces' centres.</summary>
    void JoinPieces()
    {
        for (int i = 1; i < pieces.Count; i++)
        {
            pieces[i].Add(new Hinge { ConnectedBody = pieces[i - 1].Get<Body>(), Anchor = -Tip(i), ConnectedAnchor = Tip(i - 1) });
        }

        Vector2 Tip(int i) => i == 0 || i == pieces.Count - 1 ? Vector2.Zero : new Vector2(pieces[i].Get<BoxCollider>().Size.X / 2, 0);
    }
}
