namespace Ostral.Platform;

/// <summary>
/// A* over lines of sight. A shortest path turns only at bends of the outline, so the search spreads beams of sight
/// through the triangles: from the start, and from each bend that a beam grazes into the shadow behind it. The path
/// comes out straight, whatever the shape of the triangles.
/// </summary>
internal sealed class SightSearch(NavMesh mesh)
{
    /// <summary>A path may be this much longer than the shortest, which saves trying every way through a wood.</summary>
    private const double GREED = 1.03;

    private const int NO_EDGE = -1;

    /// <summary>The start or a bend, with the way that led there.</summary>
    private readonly record struct Turn(int vertex, MapPoint place, double walked, int previous);

    /// <summary>
    /// What a turn sees through an edge, between two directions. Without an edge it stands for the turn itself, whose
    /// beams have not been cast yet.
    /// </summary>
    private readonly record struct Beam(int turn, int edge, MapPoint right, MapPoint left);

    private readonly List<Turn> turns = [];
    private readonly List<Beam> beams = [];
    private readonly PriorityQueue<int, double> open = new();
    private readonly int[] bestTurnAt = new int[mesh.points.Length];
    private MapPoint goal;
    private int goalTriangle;
    private int lastTurn;
    private double shortest;
    private int steps;
    private int stepLimit;

    /// <summary>Adds the vertices where the path turns, last first. False if it gave up after so many steps.</summary>
    public bool run(NavSpot start, NavSpot end, int maxSteps, List<int> bends)
    {
        turns.Clear();
        beams.Clear();
        open.Clear();
        (goal, goalTriangle, lastTurn, shortest, steps) = (end.point.place, end.triangle, -1, double.MaxValue, 0);
        stepLimit = maxSteps;
        if (seesStraight(start))
            return true;

        turns.Add(new(-1, start.point.place, 0, -1));
        for (int edge = 3 * start.triangle; edge < 3 * start.triangle + 3; edge++)
            cast(new(0, edge, mesh.startOf(edge) - start.point.place, mesh.endOf(edge) - start.point.place));

        while (steps < stepLimit && open.TryDequeue(out int index, out double estimate) && estimate < shortest)
        {
            Beam beam = beams[index];
            if (beam.turn > 0 && bestTurnAt[turns[beam.turn].vertex] != beam.turn)
                continue;
            if (beam.edge == NO_EDGE)
                lightShadow(beam.turn);
            else
                spread(beam);
        }

        for (int turn = lastTurn; turn > 0; turn = turns[turn].previous)
            bends.Add(turns[turn].vertex);
        return lastTurn >= 0;
    }

    /// <summary>
    /// Whether the goal is in plain sight of the start: the line between them is followed from triangle to triangle.
    /// A line through a vertex is left to the full search, which knows how to graze one.
    /// </summary>
    private bool seesStraight(NavSpot start)
    {
        MapPoint eye = start.point.place;
        MapPoint heading = goal - eye;
        int exit = -1;
        for (int edge = 3 * start.triangle; edge < 3 * start.triangle + 3; edge++)
        {
            double rightOf = (mesh.startOf(edge) - eye).cross(heading);
            double leftOf = heading.cross(mesh.endOf(edge) - eye);
            if (rightOf == 0 || leftOf == 0)
                return false;
            if (rightOf > 0 && leftOf > 0)
                exit = edge;
        }

        return seesStraight(eye, exit);
    }

    /// <summary>Whether the goal is in plain sight along the line from an eye that leaves by an edge.</summary>
    private bool seesStraight(MapPoint eye, int exit)
    {
        MapPoint heading = goal - eye;
        for (; exit >= 0 && steps < stepLimit; steps++)
        {
            // A goal short of the way out lies in this triangle, or on a floor above or below it.
            if ((mesh.endOf(exit) - mesh.startOf(exit)).cross(goal - mesh.startOf(exit)) > 0)
                return false;

            int entry = mesh.twins[exit];
            if (entry < 0)
                return false;
            if (entry / 3 == goalTriangle)
                return true;

            double side = heading.cross(mesh.startOf(NavMesh.previousEdge(entry)) - eye);
            if (side == 0)
                return false;
            exit = side > 0 ? NavMesh.nextEdge(entry) : NavMesh.previousEdge(entry);
        }

        return false;
    }

    /// <summary>Casts a beam at the far edge of a triangle that its turn stands in.</summary>
    private void cast(Beam beam)
    {
        MapPoint eye = turns[beam.turn].place;
        MapPoint toGoal = goal - eye;
        if (beam.edge / 3 == goalTriangle)
            arrive(beam.turn);
        else if (
            beam.turn > 0
            && beam.right.cross(toGoal) > 0
            && beam.left.cross(toGoal) < 0
            && seesStraight(eye, beam.edge)
        )
            arrive(beam.turn);
        if (beam.right.cross(mesh.startOf(beam.edge) - eye) >= 0)
            graze(beam.turn, mesh.corners[beam.edge]);
        if (beam.left.cross(mesh.endOf(beam.edge) - eye) <= 0)
            graze(beam.turn, mesh.corners[NavMesh.nextEdge(beam.edge)]);
        enqueue(beam);
    }

    /// <summary>Carries a beam on through the triangles beyond its edge, until a vertex splits it.</summary>
    private void spread(Beam beam)
    {
        MapPoint eye = turns[beam.turn].place;
        for (int entry = mesh.twins[beam.edge]; entry >= 0; steps++)
        {
            if (entry / 3 == goalTriangle && beam.right.cross(goal - eye) >= 0 && beam.left.cross(goal - eye) <= 0)
                arrive(beam.turn);

            (int rightEdge, int leftEdge) = (NavMesh.nextEdge(entry), NavMesh.previousEdge(entry));
            MapPoint toApex = mesh.startOf(leftEdge) - eye;
            double roomOnRight = beam.right.cross(toApex);
            double roomOnLeft = toApex.cross(beam.left);
            if (roomOnRight >= 0 && roomOnLeft >= 0)
                graze(beam.turn, mesh.corners[leftEdge]);

            int exit = roomOnRight > 0 ? rightEdge : leftEdge;
            if (roomOnRight > 0 && roomOnLeft > 0)
            {
                if (!goesOnSplit(ref beam, rightEdge, leftEdge, toApex))
                    return;
                exit = beam.edge;
            }

            entry = mesh.twins[exit];
        }
    }

    /// <summary>
    /// Splits a beam at a vertex. The more promising half goes on at once if nothing queued comes before it; the
    /// rest is queued.
    /// </summary>
    private bool goesOnSplit(ref Beam beam, int rightEdge, int leftEdge, MapPoint toApex)
    {
        Beam rightPart = beam with { edge = rightEdge, left = toApex };
        Beam leftPart = beam with { edge = leftEdge, right = toApex };
        (double onRight, double onLeft) = (estimateOf(rightPart), estimateOf(leftPart));
        (beam, Beam other, double estimate, double otherEstimate) =
            onRight <= onLeft ? (rightPart, leftPart, onRight, onLeft) : (leftPart, rightPart, onLeft, onRight);
        enqueue(other, otherEstimate);
        if (comesFirst(estimate))
            return true;

        enqueue(beam, estimate);
        return false;
    }

    /// <summary>Whether a beam with this estimate would be the next taken from the queue.</summary>
    private bool comesFirst(double estimate) =>
        estimate < shortest && steps < stepLimit && (!open.TryPeek(out _, out double least) || estimate <= least);

    /// <summary>Notes a vertex in sight, if it is a bend that hides some floor and no shorter way to it is known.</summary>
    private void graze(int from, int vertex)
    {
        if (mesh.bends[vertex].reaching < 0)
            return;

        MapPoint place = mesh.points[vertex].place;
        MapPoint heading = place - turns[from].place;
        if (shadowSide(vertex, heading) == 0)
            return;

        // Entries left by earlier searches are told by pointing at no turn of this vertex.
        double walked = turns[from].walked + heading.length;
        int known = bestTurnAt[vertex];
        if (known < turns.Count && turns[known].vertex == vertex && turns[known].walked <= walked)
            return;

        bestTurnAt[vertex] = turns.Count;
        open.Enqueue(beams.Count, walked + GREED * (goal - place).length);
        beams.Add(new(turns.Count, NO_EDGE, default, default));
        turns.Add(new(vertex, place, walked, from));
    }

    /// <summary>1 if a walker passing a bend can turn left round it, -1 if right, 0 if it hides nothing from them.</summary>
    private int shadowSide(int vertex, MapPoint heading)
    {
        (int reaching, int leaving) = mesh.bends[vertex];
        MapPoint place = mesh.points[vertex].place;
        double before = heading.cross(mesh.startOf(reaching) - place);
        double after = heading.cross(mesh.endOf(leaving) - place);
        if (before > 0 && after >= 0)
            return 1;
        return before <= 0 && after < 0 ? -1 : 0;
    }

    /// <summary>Casts beams from a bend, from the wall behind it round to the heading that it was reached on.</summary>
    private void lightShadow(int index)
    {
        Turn turn = turns[index];
        MapPoint heading = turn.place - turns[turn.previous].place;
        bool toLeft = shadowSide(turn.vertex, heading) > 0;
        (int reaching, int leaving) = mesh.bends[turn.vertex];
        for (int spoke = toLeft ? reaching : leaving; spoke >= 0; steps++)
        {
            int far = toLeft ? NavMesh.previousEdge(spoke) : NavMesh.nextEdge(spoke);
            Beam beam = new(index, far, mesh.startOf(far) - turn.place, mesh.endOf(far) - turn.place);
            if (toLeft ? heading.cross(beam.right) <= 0 : heading.cross(beam.left) >= 0)
            {
                cast(toLeft ? beam with { right = heading } : beam with { left = heading });
                return;
            }

            cast(beam);
            spoke = mesh.twins[toLeft ? NavMesh.previousEdge(far) : NavMesh.nextEdge(far)];
        }
    }

    private void arrive(int turn)
    {
        double length = turns[turn].walked + (goal - turns[turn].place).length;
        if (length < shortest)
            (lastTurn, shortest) = (turn, length);
    }

    private void enqueue(Beam beam) => enqueue(beam, estimateOf(beam));

    /// <summary>Queues a beam, unless it leads off the mesh or cannot beat the way already found.</summary>
    private void enqueue(Beam beam, double estimate)
    {
        if (mesh.twins[beam.edge] < 0 || estimate >= shortest)
            return;

        open.Enqueue(beams.Count, estimate);
        beams.Add(beam);
    }

    private double estimateOf(in Beam beam) => turns[beam.turn].walked + estimateThrough(beam);

    /// <summary>The length of the best way from a beam's turn through its stretch of edge, were nothing in the way.</summary>
    private double estimateThrough(in Beam beam)
    {
        MapPoint eye = turns[beam.turn].place;
        MapPoint along = mesh.endOf(beam.edge) - mesh.startOf(beam.edge);
        double edgeDepth = (mesh.startOf(beam.edge) - eye).cross(along);
        MapPoint toGoal = goal - eye;

        // A goal on the near side is as far from any point of the edge as its mirror image.
        double shortfall = edgeDepth - toGoal.cross(along);
        if (shortfall > 0)
            toGoal += new MapPoint(along.z, -along.x) * (2 * shortfall / along.dot(along));

        bool pastRight = beam.right.cross(toGoal) < 0;
        bool pastLeft = beam.left.cross(toGoal) > 0;
        MapPoint direction =
            pastRight ? beam.right
            : pastLeft ? beam.left
            : toGoal;
        MapPoint crossing = direction * (edgeDepth / direction.cross(along));
        return crossing.length + GREED * (toGoal - crossing).length;
    }
}
